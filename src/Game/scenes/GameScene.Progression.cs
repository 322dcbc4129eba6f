using System.Globalization;
using System.Numerics;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    private static readonly Color GiftFace = Color.FromHex("#39A9F4");
    /// <summary>
    /// Partly transparent, so the screen behind an open dialog stays visible but recedes.
    /// </summary>
    private static readonly Color Dim = Color.FromHex("#0B0E1F").WithAlpha(0.62f);

    /// <summary>
    /// The balance and its income: the money pills on the menu and fight screens, the income texts and the multiplier on
    /// the victory panel, the free gift with its panel, reminder prompt and toast, and the earn-money panel.
    /// </summary>
    static partial void BuildProgression(GameSceneParts scene)
    {
        var screens = scene.Canvas;
        if (screens == null) return;
        var root = screens.Transform;
        var menu = root.Find("Menu Panel");
        var play = root.Find("GamePlay Panel");
        var endWon = root.Find("End Won");
        if (menu == null || play == null || endWon == null)
        {
            Log.Error("Progression: the Screens canvas lacks the menu, gameplay or victory panel");
            return;
        }

        var tuning = ProgressionTuning.Load();
        var earn = EarnMoneyPanel(root, tuning.EarnDollarValue);
        var accounts = new AccountsManager
        {
            textDollarValue = BalancePill(menu, earn, offer: true),
            textDollarValueOnGamePlay = BalancePill(play, earn, offer: false),
        };
        IncomeTexts(endWon, accounts);
        var progression = new SceneObject("Progression");
        scene.Accounts = progression.AddComponent(accounts);
        progression.AddComponent(earn);
        progression.AddComponent<DateTimeDetectionSystem>();
        scene.Multiplier = Multiplier(endWon, tuning.MultiplierScaleWidth);

        var gift = progression.AddComponent(new RewardCountdownTimerManage
        {
            giftMoneyAmmount = tuning.GiftMoneyAmount,
            reawardClaimIntervalHours = tuning.GiftIntervalHours,
        });
        var giftUi = progression.AddComponent<FreeGiftPanelUi>();
        var giftButton = GiftButton(menu.Find("Menu Idle") ?? menu);
        giftButton.OnClick.AddListener(giftUi.OpenFreeGiftPanelFun);
        giftUi.panelFreeGift = GiftPanel(root, gift, giftUi, tuning.GiftMoneyAmount);
        gift.rewardNotificationPermissionPrompt = ReminderPrompt(root, gift);
        gift.giftPanel = giftUi;
        // A claim turns the button to its countdown at once, not a second later.
        var buttonLabel = giftButton.SceneObject.GetComponent<GiftButtonLabel>()!;
        gift.actionCoundownStart += buttonLabel.Refresh;
        progression.AddComponent(ReminderToast(root));
    }

    /// <summary>
    /// The money pill; in the menu its plus offers the earn-money panel without the not-enough line. The fight's pill
    /// has no plus: an advertisement there would play while the enemies keep hitting.
    /// </summary>
    private static Text BalancePill(Transform panel, EarnMoneyByWatchingAd earn, bool offer)
    {
        // Built wide enough for a five-digit balance, since the pill sizes itself to its first text.
        var amount = HudWidgets.MoneyPill(panel, AccountsManager.BalanceText(88888));
        amount.Value = AccountsManager.BalanceText(0);
        amount.Color = UiPalette.Gold;
        // The plus is a sibling of the amount inside the pill. The null checks let a pill without
        // one pass through with no handler instead of failing.
        var plus = amount.Transform.Parent?.Find("Add Money")?.SceneObject;
        if (!offer) plus?.SetActive(false);
        else plus?.GetComponent<Button>()?.OnClick.AddListener(() => earn.AppearEarnMoneyPanel(false));
        return amount;
    }

    /// <summary>The level's income above the multiplier; the super-move flow switches between its two variants (the bonus level shows its own).</summary>
    private static void IncomeTexts(Transform endWon, AccountsManager accounts)
    {
        // With the super-move progress; the income-only line takes over once every move is unlocked.
        accounts.textcurrentLevelIncome = IncomeLine(endWon.Find("Super Progress") ?? endWon, "Level Income", true);
        // Starts hidden because both variants use the same placement and would otherwise lie on
        // top of each other.
        accounts.textcurrentLevelIncomeOnly = IncomeLine(endWon, "Level Income Only", false);
    }

    private static Text IncomeLine(Transform parent, string name, bool shown)
    {
        var size = new Vector2(420f, 84f);
        var line = Widget(parent, name, Centre, Centre, Vector2.Zero, size);
        // Beside the banner in landscape, under it in portrait: never over the fighters.
        Orient(line, RectPlacement.At(Centre, new Vector2(700f, 330f), size), RectPlacement.At(Centre, new Vector2(0f, 230f), size));
        var back = Fill(line, UiPalette.Panel, 42f);
        back.OutlineColor = UiPalette.Hairline;
        back.OutlineWidth = 2f;
        back.RaycastTarget = false;
        var coin = Icon(line.Transform, SpriteShape.Coin, Color.White, Vector2.Zero, 66f);
        Place(coin, Left, Left, new Vector2(10f, 0f), new Vector2(66f, 66f));
        // Named, so the reward does not read as the wallet's balance.
        Caption(line.Transform, "LEVEL REWARD", 84f, 190f);
        var value = Label(line.Transform, "0", 48f, TextAnchor.MiddleRight);
        value.Color = UiPalette.Gold;
        value.RectTransform.Stretch(left: 280f, right: 24f);
        line.SetActive(shown);
        return value;
    }

    /// <summary>A small label at the left of <paramref name="parent"/>, <paramref name="left"/> units in.</summary>
    private static void Caption(Transform parent, string caption, float left, float width)
    {
        var label = Label(parent, caption, 26f, TextAnchor.MiddleLeft);
        label.SceneObject.Name = "Caption";
        Place(label, Left, Left, new Vector2(left, 0f), new Vector2(width, 40f));
        label.AutoSize = true;
    }

    /// <summary>The multiplier scale with one band per step, the swinging pointer above it and the multiplied income below.</summary>
    private static PlayableCoinsMultiplier Multiplier(Transform endWon, int width)
    {
        var barSize = new Vector2(900f, 84f);
        var bar = Widget(endWon, "Income Multiplier", Centre, Centre, Vector2.Zero, barSize);
        // Under the fighters' feet in landscape, in the sky band in portrait.
        Orient(bar, RectPlacement.At(Centre, new Vector2(0f, -300f), barSize), RectPlacement.At(Centre, new Vector2(0f, 110f), barSize));
        var trough = Fill(bar, UiPalette.Trough, 20f);
        trough.OutlineColor = UiPalette.Ink;
        trough.OutlineWidth = 5f;
        trough.Shadow = true;
        trough.RaycastTarget = false;
        int bands = width + 1;
        float bandWidth = 900f / bands;
        for (int p = 0; p < bands; p++)
        {
            // The band's own multiplier, read at its centre.
            float v = (p + 0.5f) / bands * 2f - 1f;
            float multi = PlayableCoinsMultiplier.MultiplierAt(v, width);
            float x = -450f + bandWidth * (p + 0.5f);
            var band = Widget(bar.Transform, "Band x" + multi.ToString(CultureInfo.InvariantCulture), Centre, Centre,
                new Vector2(x, 0f), new Vector2(bandWidth - 12f, 64f));
            var face = Fill(band, multi >= width ? UiPalette.LevelTop : multi >= 3f ? UiPalette.Go : UiPalette.DarkButton, 14f);
            face.RaycastTarget = false;
            var label = Label(band.Transform, "x" + multi.ToString(CultureInfo.InvariantCulture), 40f, TextAnchor.MiddleCenter);
            label.RectTransform.Stretch();
        }
        var pointer = Widget(bar.Transform, "Pointer", Centre, Centre, Vector2.Zero, new Vector2(0f, 0f));
        var arrow = Icon(pointer.Transform, SpriteShape.ArrowDown, Color.White, new Vector2(0f, 74f), 56f);
        arrow.Shadow = true;
        var multiText = Label(endWon, "0", 56f, TextAnchor.MiddleCenter);
        multiText.SceneObject.Name = "Multiplied Income";
        multiText.Color = UiPalette.Gold;
        var textSize = new Vector2(420f, 80f);
        Orient(multiText.SceneObject, RectPlacement.At(Centre, new Vector2(700f, -300f), textSize), RectPlacement.At(Centre, new Vector2(0f, 20f), textSize));
        Caption(multiText.Transform, "BONUS", 0f, 130f);
        return bar.AddComponent(new PlayableCoinsMultiplier
        {
            pointer = pointer,
            multiText = multiText,
            maxMulti = width,
        });
    }

    /// <summary>The blue FREE button bottom-left of the menu that opens the gift panel; it counts down while the gift waits.</summary>
    private static Button GiftButton(Transform menu)
    {
        var button = Widget(menu, "Free Gift Button", BottomLeft, BottomLeft, new Vector2(52f, 50f), new Vector2(228f, 128f));
        Orient(button, null, RectPlacement.At(BottomLeft, new Vector2(40f, 520f), new Vector2(228f, 128f)));
        var face = Fill(button, GiftFace, 30f);
        face.OutlineColor = UiPalette.Ink;
        face.OutlineWidth = 5f;
        face.Shadow = true;
        var b = button.AddComponent<Button>();
        b.TargetGraphic = face;
        GiftBox(button.Transform, new Vector2(-56f, 0f), 78f);
        var label = Label(button.Transform, GiftButtonLabel.ClaimableText, 40f, TextAnchor.MiddleCenter);
        // Right of the box with a gap, so a long countdown shrinks rather than running over it.
        Place(label, Right, Right, new Vector2(-8f, 0f), new Vector2(116f, 60f));
        label.AutoSize = true;
        button.AddComponent(new GiftButtonLabel { label = label });
        return b;
    }

    /// <summary>A red gift box with a gold ribbon, drawn from plain shapes.</summary>
    private static void GiftBox(Transform parent, Vector2 at, float size)
    {
        // Every measure is a fraction of size, so one drawing serves the 78, 90 and 150 unit uses.
        // At 150 the box reaches up to 37.5 and the lid starts at 22.5, an overlap that leaves no
        // gap between them. Raycasts are off on each piece so that a tap on the icon reaches what
        // lies beneath, such as the gift button's face.
        var gift = Widget(parent, "Gift Icon", Centre, Centre, at, new Vector2(size, size));
        var box = Widget(gift.Transform, "Box", Centre, Centre, new Vector2(0f, -size * 0.1f), new Vector2(size * 0.84f, size * 0.7f));
        var boxFace = Fill(box, UiPalette.Danger, size * 0.08f);
        boxFace.Shadow = true;
        boxFace.RaycastTarget = false;
        var lid = Widget(gift.Transform, "Lid", Centre, Centre, new Vector2(0f, size * 0.26f), new Vector2(size, size * 0.22f));
        Fill(lid, Color.FromHex("#FF6B73"), size * 0.06f).RaycastTarget = false;
        var ribbon = Widget(gift.Transform, "Ribbon", Centre, Centre, new Vector2(0f, 0f), new Vector2(size * 0.18f, size * 0.92f));
        Fill(ribbon, UiPalette.Gold, 0f).RaycastTarget = false;
    }

    /// <summary>A full-screen dimmed layer that takes the taps, with a card in the middle; off until shown.</summary>
    private static (SceneObject Layer, Transform Card) Dialog(Transform root, string name, Vector2 size, string title)
    {
        var layer = Stretched(root, name, 0f);
        // Unlike the decorative fills, this one keeps its raycast target, since it has to catch
        // taps that miss the card before they reach the screen below.
        Fill(layer, Dim, 0f);
        var card = Widget(layer.Transform, "Card", Centre, Centre, Vector2.Zero, size);
        var face = Fill(card, Color.FromHex("#1D2340"), 22f);
        face.OutlineColor = UiPalette.Hairline;
        face.OutlineWidth = 3f;
        face.Shadow = true;
        var heading = Label(card.Transform, title, 56f, TextAnchor.MiddleCenter);
        heading.Color = UiPalette.Gold;
        // The width leaves 80 units free on each side, which clears the close button: that reaches
        // 52 units in from the card's right edge.
        Place(heading, TopCentre, TopCentre, new Vector2(0f, -20f), new Vector2(size.X - 160f, 80f));
        // Off before the caller fills the card, so nothing added to it shows until the layer is
        // activated. Callers toggle the layer, never the card, or the dimming would stay behind.
        layer.SetActive(false);
        return (layer, card.Transform);
    }

    private static Button CloseButton(Transform card)
    {
        var close = Widget(card, "Close Button", TopRight, Centre, new Vector2(-10f, -10f), new Vector2(84f, 84f));
        var face = Circle(close, UiPalette.Danger);
        face.OutlineColor = Color.White;
        face.OutlineWidth = 4f;
        face.Shadow = true;
        var b = close.AddComponent<Button>();
        b.Style = ButtonStyle.Flat;
        b.TargetGraphic = face;
        b.PadBack = true;
        Icon(close.Transform, SpriteShape.Cross, Color.White, Vector2.Zero, 40f);
        return b;
    }

    /// <summary>
    /// The position is that of the button's bottom centre, measured from the card's bottom centre,
    /// so a y of 40 leaves 40 units beneath it. The click handler is again the caller's to add.
    /// </summary>
    private static Button CardButton(Transform card, string name, string caption, Color colour, Vector2 at, Vector2 size)
    {
        var button = Widget(card, name, BottomCentre, BottomCentre, at, size);
        var face = Fill(button, colour, 30f);
        face.OutlineColor = UiPalette.Ink;
        face.OutlineWidth = 4f;
        face.Shadow = true;
        var b = button.AddComponent<Button>();
        b.TargetGraphic = face;
        var label = Label(button.Transform, caption, 46f, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch(left: 20f, right: 20f);
        label.AutoSize = true;
        return b;
    }

    /// <summary>The gift panel: the claim button while a gift is claimable, the countdown while the next one waits.</summary>
    private static SceneObject GiftPanel(Transform root, RewardCountdownTimerManage gift, FreeGiftPanelUi giftUi, float giftMoney)
    {
        var (layer, card) = Dialog(root, "Free Gift Panel", new Vector2(760f, 520f), "FREE GIFT");
        CloseButton(card).OnClick.AddListener(giftUi.CloseFreeGiftPanelFun);

        // This group and the waiting one below both fill the card, so only one may be active at a
        // time. The panel starts out claimable, and the gift timer receives both groups to switch
        // between them.
        var claimable = Stretched(card, "Gift Claimable", 0f);
        GiftBox(claimable.Transform, new Vector2(-150f, 30f), 150f);
        var amount = Label(claimable.Transform, "$" + giftMoney.ToString(CultureInfo.InvariantCulture), 80f, TextAnchor.MiddleLeft);
        amount.Color = UiPalette.Gold;
        // Pinned by its left edge, so the amount starts at -30 and grows to the right whatever its
        // length; the gift box beside it ends at -75.
        Place(amount, Centre, Left, new Vector2(-30f, 30f), new Vector2(300f, 110f));
        CardButton(claimable.Transform, "Claim Button", "CLAIM", UiPalette.Go, new Vector2(0f, 40f), new Vector2(420f, 120f))
            .OnClick.AddListener(gift.ButtonClaimReward);

        var waiting = Stretched(card, "Gift Waiting", 0f);
        var caption = Label(waiting.Transform, "NEXT GIFT IN", 44f, TextAnchor.MiddleCenter);
        Place(caption, Centre, Centre, new Vector2(0f, 60f), new Vector2(600f, 70f));
        // The placeholder comes from the timer's own formatter, so it has the layout of a real
        // countdown from the start.
        var countdown = Label(waiting.Transform, RewardCountdownTimerManage.CountdownText(0, 0, 0), 88f, TextAnchor.MiddleCenter);
        countdown.Color = UiPalette.Gold;
        Place(countdown, Centre, Centre, new Vector2(0f, -50f), new Vector2(640f, 120f));
        waiting.SetActive(false);

        gift.visualWithTimer = waiting;
        gift.visualWithoutTimer = claimable;
        gift.textCountdownTimer = countdown;
        // Sits on the dialog layer itself, not on the Progression object, and shares the groups
        // and countdown text given to the timer above. Mind the names: buttonClaimOriginal takes
        // the waiting group and buttonClaimVisual the claimable one.
        layer.AddComponent(new FreeGiftItem
        {
            rewardDollarAmmount = giftMoney,
            buttonClaimVisual = claimable,
            buttonClaimOriginal = waiting,
            textCountdownTimer = countdown,
        });
        return layer;
    }

    /// <summary>The prompt after the first claim: may the game remind the player when the next gift is ready?</summary>
    private static SceneObject ReminderPrompt(Transform root, RewardCountdownTimerManage gift)
    {
        // This dialog gets no close button, so the two answers are the only controls on the card.
        var (layer, card) = Dialog(root, "Reminder Prompt", new Vector2(800f, 440f), "GIFT REMINDERS");
        var question = Label(card, "Remind you when your next gift is ready?", 40f, TextAnchor.MiddleCenter);
        question.WrapMode = TextWrapMode.Wrap;
        Place(question, Centre, Centre, new Vector2(0f, 30f), new Vector2(680f, 120f));
        CardButton(card, "Allow Button", "ALLOW", UiPalette.Go, new Vector2(-180f, 40f), new Vector2(320f, 110f))
            .OnClick.AddListener(gift.AllowRewardNotiButtonFun);
        // At 180 either side of the middle and 320 wide, the two buttons leave 40 units between
        // them.
        CardButton(card, "Decline Button", "NO THANKS", UiPalette.DarkButton, new Vector2(180f, 40f), new Vector2(320f, 110f))
            .OnClick.AddListener(gift.DontAllowRewardNotiButtonFun);
        return layer;
    }

    /// <summary>The earn-money panel's widgets; the component goes on the progression object with the others.</summary>
    private static EarnMoneyByWatchingAd EarnMoneyPanel(Transform root, float earnDollarValue)
    {
        var (layer, card) = Dialog(root, "Earn Money Panel", new Vector2(760f, 540f), "MORE MONEY");
        // The handlers below bind to this very instance, so BuildProgression must attach the
        // object returned here; a fresh component would have neither the widgets nor the clicks.
        var earn = new EarnMoneyByWatchingAd { panelEarnMoneyWatchAd = layer, earnDollarValue = earnDollarValue };
        CloseButton(card).OnClick.AddListener(earn.DisAppearEarnMoneyPanel);
        var lacking = Label(card, "NOT ENOUGH MONEY!", 40f, TextAnchor.MiddleCenter);
        lacking.Color = UiPalette.Danger;
        Place(lacking, Centre, Centre, new Vector2(0f, 110f), new Vector2(640f, 60f));
        var coin = Icon(card, SpriteShape.Coin, Color.White, new Vector2(-230f, 10f), 110f);
        coin.Shadow = true;
        var offer = Label(card, "", 60f, TextAnchor.MiddleLeft);
        offer.Color = UiPalette.Gold;
        // The coin ends at -175 and the offer starts at -160, pinned on the left so a longer
        // amount grows away from the coin.
        Place(offer, Centre, Left, new Vector2(-160f, 10f), new Vector2(460f, 100f));
        offer.AutoSize = true;
        var watch = CardButton(card, "Watch Ad Button", "WATCH AD", UiPalette.Go, new Vector2(0f, 40f), new Vector2(440f, 120f));
        Icon(watch.Transform, SpriteShape.Play, Color.White, new Vector2(-170f, 0f), 56f);
        watch.OnClick.AddListener(earn.EarnMoneyWatchAdRvCall);
        // The offer text is still empty here; these assignments give the component its texts and
        // button before it is attached.
        earn.textDollarValue = offer;
        earn.textNotEnoughMoney = lacking;
        earn.buttonForEarnMoneyWatchAd = watch;
        return earn;
    }

    /// <summary>Where a due reminder shows while the game runs: a card at the top of every screen.</summary>
    private static MobileNotifications ReminderToast(Transform root)
    {
        // Parented to the canvas root rather than to a panel, so switching screens does not hide
        // it.
        var toast = Widget(root, "Reminder Toast", TopCentre, TopCentre, new Vector2(0f, -190f), new Vector2(840f, 150f));
        Orient(toast, null, RectPlacement.At(TopCentre, new Vector2(0f, -320f), new Vector2(840f, 150f)));
        var face = Fill(toast, Color.FromHex("#1D2340").WithAlpha(0.94f), 26f);
        face.OutlineColor = UiPalette.Gold;
        face.OutlineWidth = 4f;
        face.Shadow = true;
        // The card only informs, so its face lets taps through to the game beneath.
        face.RaycastTarget = false;
        GiftBox(toast.Transform, new Vector2(-340f, 0f), 90f);
        var title = Label(toast.Transform, "", 44f, TextAnchor.MiddleLeft);
        title.Color = UiPalette.Gold;
        // The icon ends 125 units from the left edge, and both text lines start at 150 and stop 30
        // short of the right edge.
        Place(title, Left, Left, new Vector2(150f, 28f), new Vector2(660f, 60f));
        var text = Label(toast.Transform, "", 34f, TextAnchor.MiddleLeft);
        Place(text, Left, Left, new Vector2(150f, -30f), new Vector2(660f, 50f));
        // Only the card is switched off. The component returned below goes on the Progression
        // object, so it stays active and can bring the card back.
        toast.SetActive(false);
        return new MobileNotifications { toast = toast, toastTitle = title, toastText = text };
    }
}
