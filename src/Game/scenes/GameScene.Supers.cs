using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Services;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    private static readonly Color PopupCard = Color.FromHex("#1D2340");

    /// <summary>
    /// The super moves from content/supers.json: the fight's dial with its tutorial pointer, and on the victory panel
    /// the progress toward the next move, its unlock pop-up, the double-income claim and the decline that goes on.
    /// </summary>
    static partial void BuildSupers(GameSceneParts scene)
    {
        var file = SuperMovesLoader.Load(Runtime.Current.Resources);
        var moves = SuperMovesLoader.Build(file);
        var root = scene.Canvas!.Transform;
        var play = root.Find("GamePlay Panel")!;
        var endWon = root.Find("End Won")!;

        var dial = HudWidgets.SuperButton(play, 0f);
        // Not on the dial: it hides the dial, and a component on an object it switches off would start late.
        var holder = new SceneObject("Super Move");
        var ui = holder.AddComponent(new SuperMoveUiManage
        {
            buttonSuper = dial.Ready,
            parent = dial.Root,
            fillBarSuper = dial.Ring,
            percentText = dial.Percent,
            videoIcon = dial.VideoIcon,
            fillIncreaseOnHit = file.fillIncreaseOnHit,
            alwaysAvailable = file.alwaysAvailable,
        });
        dial.Button.OnClick.AddListener(ui.ButtonSuperFun);
        var tutorial = holder.AddComponent(new TutorialOfSuper { parent = SuperPointer(play) });
        scene.SuperUi = ui;
        scene.SuperTutorial = tutorial;

        var progress = endWon.Find("Super Progress")!.SceneObject;
        var (progressIcon, fill, percent, title) = ProgressDial(progress.Transform);
        var (claim, noThanks, claimBadge) = ClaimButtons(endWon);
        var (popup, promptTitle, promptIcon, take, decline, takeBadge) = UnlockPopup(root, "Super Unlocked Popup", "NEW SUPER MOVE!", "Super");
        var block = Stretched(root, "Screen Block", 0f);
        Fill(block, Color.Clear, 0f);
        block.SetActive(false);

        var supers = scene.Flow.AddComponent(new SuperPowersUnlockSystem
        {
            superMovesAvailable = moves,
            superMoveCurrent = moves[file.startingMove],
            screenBlock = block,
            iconImageUi = progressIcon,
            iconFillImageUi = fill,
            percentageTextUi = percent,
            superTitleTextUi = title,
            superMoveUiManage = ui,
            superUnlockedPopUpPrompt = popup,
            promptSuperText = promptTitle,
            promptSuperImage = promptIcon,
            superMoveIconsVisualsParent = progress,
            onlyIncomeVisualsParent = endWon.Find("Level Income Only")?.SceneObject,
            playableCoinsMultiplier = scene.Multiplier.SceneObject,
        });
        scene.Supers = supers;
        claim.OnClick.AddListener(supers.DoubleIncomeRvFunDelayed);
        noThanks.OnClick.AddListener(supers.SuperMoveLevelEndRvButtonFun);
        take.OnClick.AddListener(supers.SuperMoveRvShowFun);
        decline.OnClick.AddListener(supers.SuperMoveLevelEndNoThanksButtonFun);
        // The stopped swing locks the panel's buttons until the claim has gone through.
        scene.Multiplier.buttonsToDisable = [claim, noThanks];
        scene.IncomeDecline = noThanks.SceneObject;
        scene.SuperDecline = decline.SceneObject;
        scene.IncomeAdBadge = claimBadge;
        scene.SuperAdBadge = takeBadge;
    }

    /// <summary>
    /// A call and a bouncing arrow pointing across at the super dial from the pavement beside it, clear of the
    /// fighters in both orientations: the tutorial's visual.
    /// </summary>
    private static SceneObject SuperPointer(Transform play)
    {
        var size = new Vector2(540f, 176f);
        var pointer = Widget(play, "Super Tutorial", BottomRight, BottomRight, new Vector2(-640f, 70f), size);
        Orient(pointer, null, RectPlacement.At(BottomRight, new Vector2(-244f, 380f), size));
        var call = Label(pointer.Transform, "PRESS SUPER!", 52f, TextAnchor.MiddleCenter);
        call.Color = UiPalette.Gold;
        Place(call, Left, Left, Vector2.Zero, new Vector2(440f, 70f));
        var arrow = Icon(pointer.Transform, SpriteShape.ArrowRight, Color.White, Vector2.Zero, 84f);
        Place(arrow.RectTransform, Right, Right, new Vector2(-4f, 0f), new Vector2(84f, 84f));
        arrow.Shadow = true;
        arrow.SceneObject.AddComponent<PulseScale>();
        return pointer;
    }

    /// <summary>The victory panel's progress toward the next super move: its icon in a filling ring, its title and the share.</summary>
    private static (Image Icon, Image Fill, Text Percent, Text Title) ProgressDial(Transform group)
    {
        var size = new Vector2(300f, 380f);
        var dial = Widget(group, "Super Progress Dial", Centre, Centre, Vector2.Zero, size);
        // Left of the fighters in landscape, above the income in portrait.
        Orient(dial, RectPlacement.At(Centre, new Vector2(-680f, 80f), size), RectPlacement.At(Centre, new Vector2(0f, 466f), size));
        var disc = Widget(dial.Transform, "Disc", TopCentre, TopCentre, Vector2.Zero, new Vector2(240f, 240f));
        var face = Circle(disc, Color.FromHex("#2E3566"));
        face.OutlineColor = UiPalette.Ink;
        face.OutlineWidth = 8f;
        face.Shadow = true;
        face.RaycastTarget = false;
        var track = Image(Stretched(disc.Transform, "Track", 10f), Sprite.Of(SpriteShape.Ring), Color.FromHex("#171B38"));
        track.RaycastTarget = false;
        var fill = Image(Stretched(disc.Transform, "Fill", 10f), Sprite.Of(SpriteShape.Ring), UiPalette.Gold);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var icon = Icon(disc.Transform, SpriteShape.Bolt, UiPalette.Gold, Vector2.Zero, 110f);
        icon.Shadow = true;
        var title = Label(dial.Transform, "", 44f, TextAnchor.MiddleCenter);
        Place(title, BottomCentre, BottomCentre, new Vector2(0f, 62f), new Vector2(420f, 64f));
        title.AutoSize = true;
        var percent = Label(dial.Transform, "0 % UNLOCKED", 34f, TextAnchor.MiddleCenter);
        percent.Color = UiPalette.Gold;
        Place(percent, BottomCentre, BottomCentre, new Vector2(0f, 8f), new Vector2(420f, 50f));
        return (icon, fill, percent, title);
    }

    /// <summary>The double-income claim (the big button, an advertisement badge on it) and the decline beside or under it.</summary>
    private static (Button Claim, Button NoThanks, SceneObject Badge) ClaimButtons(Transform endWon)
    {
        var claim = HudWidgets.BigButton(endWon, "Claim Button", "CLAIM", UiPalette.Go, 40f);
        var badge = HudWidgets.AdBadge(claim.Transform, "Claim Video Icon", new Vector2(-18f, -14f), 76f);

        return (claim, DeclineButton(endWon, "No Thanks Button"), badge);
    }

    /// <summary>The small NO THANKS beside the big button of an end panel's offer (under it in portrait).</summary>
    private static Button DeclineButton(Transform panel, string name)
    {
        var size = new Vector2(300f, 96f);
        var decline = Widget(panel, name, BottomCentre, BottomCentre, Vector2.Zero, size);
        Orient(decline, RectPlacement.At(BottomCentre, new Vector2(480f, 62f), size), RectPlacement.At(BottomCentre, new Vector2(0f, 250f), size));
        var face = Fill(decline, UiPalette.DarkButton, 30f);
        var button = decline.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PadBack = true;
        var label = Label(decline.Transform, "NO THANKS", 38f, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch(left: 16f, right: 16f);
        label.AutoSize = true;
        return button;
    }

    /// <summary>
    /// The pop-up for a newly unlocked <paramref name="item"/> (a super move, a weapon), framing the preview screen (built
    /// with the advertisements, drawn over this card) with the item's icon and title, the take button and the decline.
    /// </summary>
    private static (SceneObject Layer, Text Title, Image Icon, Button Take, Button Decline, SceneObject TakeBadge) UnlockPopup(
        Transform root, string name, string heading, string item)
    {
        var layer = Stretched(root, name, 0f);
        Fill(layer, Dim, 0f);
        // Around the preview screen, which sits at (0, 120) and is 380 high: the item under it, then the buttons.
        var card = Widget(layer.Transform, "Card", Centre, Centre, new Vector2(0f, 15f), new Vector2(780f, 950f));
        var face = Fill(card, PopupCard, 26f);
        face.OutlineColor = UiPalette.Gold;
        face.OutlineWidth = 5f;
        face.Shadow = true;
        var caption = Label(card.Transform, heading, 60f, TextAnchor.MiddleCenter);
        caption.Color = UiPalette.Gold;
        Place(caption, TopCentre, TopCentre, new Vector2(0f, -18f), new Vector2(720f, 80f));

        var row = Widget(card.Transform, item, Centre, Centre, new Vector2(0f, -155f), new Vector2(640f, 100f));
        var iconDisc = Widget(row.Transform, "Icon Disc", Left, Left, Vector2.Zero, new Vector2(104f, 104f));
        var disc = Circle(iconDisc, Color.FromHex("#2E3566"));
        disc.OutlineColor = UiPalette.Ink;
        disc.OutlineWidth = 5f;
        disc.RaycastTarget = false;
        var icon = Icon(iconDisc.Transform, SpriteShape.Bolt, UiPalette.Gold, Vector2.Zero, 72f);
        var title = Label(row.Transform, "", 56f, TextAnchor.MiddleLeft);
        Place(title, Left, Left, new Vector2(130f, 0f), new Vector2(510f, 90f));
        title.AutoSize = true;

        var take = CardButton(card.Transform, "Take " + item + " Button", "TAKE IT", UiPalette.Go, new Vector2(0f, 130f), new Vector2(460f, 120f));
        var badge = HudWidgets.AdBadge(take.Transform, "Take Video Icon", new Vector2(-16f, -12f), 70f);
        var decline = CardButton(card.Transform, "Decline " + item + " Button", "NO THANKS", UiPalette.DarkButton, new Vector2(0f, 30f), new Vector2(340f, 90f));
        layer.SetActive(false);
        return (layer, title, icon, take, decline, badge);
    }

    /// <summary>The floating texts and the counting text, on a layer over every screen.</summary>
    private static void BuildFeedback(GameSceneParts scene)
    {
        var layer = Stretched(scene.Canvas!.Transform, "Feedback", 0f);
        var popups = layer.AddComponent(new FeedbackPopupSystem
        {
            feedbackPopupObj = new Template("Feedback Popup", o =>
            {
                var rect = o.AddComponent<RectTransform>();
                rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
                rect.SizeDelta = new Vector2(600f, 110f);
                var text = o.AddComponent<Text>();
                text.FontSize = 72f;
                text.Color = UiPalette.Gold;
                o.AddComponent(new FeedbackPopup { textFeedback = text });
            }),
        });
        layer.AddComponent<FeedbackCountdownSystem>();
        scene.Feedback = popups;
    }

    /// <summary>The preview clips of the unlock pop-up, one per super move in list order.</summary>
    private static VideoClip[] SuperClips(List<SuperPowersUnlockSystem.SuperMove> moves)
    {
        var clips = new VideoClip[moves.Count];
        for (int i = 0; i < moves.Count; i++) clips[i] = Clip(moves[i].title, moves[i].trigger);
        return clips;
    }
}
