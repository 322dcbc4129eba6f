using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    private static readonly Vector2 AbilityCardSize = new(230f, 440f);
    private const float AbilityCardGap = 22f;
    private static readonly Color CardCaption = Color.FromHex("#6B6478");

    /// <summary>
    /// The abilities from content/abilities.json with the factors they raise, the menu's three cards beside the hero
    /// (above him in portrait), and the question a returning player is asked at start-up.
    /// </summary>
    static partial void BuildCards(GameSceneParts scene)
    {
        var file = AbilitiesLoader.Load(Runtime.Current.Resources);
        var abilities = AbilitiesLoader.Build(file);
        var menu = scene.Canvas!.Transform.Find("Menu Panel")!;
        var idle = menu.Find("Menu Idle")!;

        var holder = new SceneObject("Level End");
        holder.AddComponent(new AbilitiesManager { abilities = abilities });
        var multipliers = holder.AddComponent<AbilityCardMultipliers>();

        var screen = Stretched(idle, "Ability Cards", 0f);
        float width = LevelEndCardsUi.CardCount * AbilityCardSize.X + (LevelEndCardsUi.CardCount - 1) * AbilityCardGap;
        var rowSize = new Vector2(width, AbilityCardSize.Y);
        // Right of the hero in landscape, in the sky band between the title and the hero in portrait.
        var row = Widget(screen.Transform, "Card Row", Right, Right, new Vector2(-40f, 85f), rowSize);
        Orient(row, null, RectPlacement.At(Centre, new Vector2(0f, 200f), rowSize));
        var heading = Label(row.Transform, "PICK AN ABILITY", 40f, TextAnchor.MiddleCenter);
        Place(heading, TopCentre, BottomCentre, new Vector2(0f, 10f), new Vector2(width, 56f));

        var cards = new Flow.CardButton[LevelEndCardsUi.CardCount];
        var homes = new SceneObject[LevelEndCardsUi.CardCount];
        for (int i = 0; i < cards.Length; i++)
        {
            float x = (i - (cards.Length - 1) * 0.5f) * (AbilityCardSize.X + AbilityCardGap);
            // The cards stand at the row's height, where their slide ends.
            homes[i] = Widget(row.Transform, "Card Home " + (i + 1), Centre, Centre, new Vector2(x, 0f), AbilityCardSize);
            cards[i] = AbilityCard(row.Transform, i, x, file.cardBasePrices[i], file.priceStepPerLevel);
        }
        var cardsUi = holder.AddComponent(new LevelEndCardsUi { parentUiObj = screen, cardButtons = cards, cardPosRefs = homes });

        var saved = holder.AddComponent(new PanelSavedProgress());
        saved.panelObj = SavedProgressPanel(menu, saved);

        // On the first level the menu hides the cards again.
        scene.Flow.GetComponent<HardCodedCorrectionForParticularLevels>()!.LevelendCardsUi = screen;
        // The hero's death and starting over take the copy of the factors that a revive returns to.
        scene.HeroHealth.actionHeroDeath += multipliers.ResetAllSavedValuesToDefault;
        saved.actionNoGameResume += multipliers.ResetAllSavedValuesToDefault;
        scene.Cards = cardsUi;
        scene.CardMultipliers = multipliers;
    }

    /// <summary>
    /// One card: the ability's title on a band of its colour, its picture in a disc, its value and what it changes,
    /// and the price button; taken, a gold frame. Its state decides whether the button shows the price or the
    /// advertisement badge.
    /// </summary>
    private static Flow.CardButton AbilityCard(Transform row, int index, float x, float price, float step)
    {
        var card = Widget(row, "Ability Card " + (index + 1), Centre, Centre, new Vector2(x, 0f), AbilityCardSize);
        var body = Fill(card, UiPalette.Card, 24f);
        body.OutlineColor = UiPalette.Ink;
        body.OutlineWidth = 5f;
        body.Shadow = true;

        // The band is rounded at the top only: a square foot covers its lower corners.
        float inner = AbilityCardSize.X - 10f;
        var band = Fill(Widget(card.Transform, "Band", TopCentre, TopCentre, new Vector2(0f, -5f), new Vector2(inner, 112f)), Color.White, 19f);
        band.RaycastTarget = false;
        var foot = Fill(Widget(card.Transform, "Band Foot", TopCentre, TopCentre, new Vector2(0f, -87f), new Vector2(inner, 30f)), Color.White, 0f);
        foot.RaycastTarget = false;
        // Over the band and its foot both, so the foot does not cover the second line.
        var title = Label(card.Transform, "", 38f, TextAnchor.MiddleCenter);
        title.WrapMode = TextWrapMode.Wrap;
        Place(title, TopCentre, TopCentre, new Vector2(0f, -10f), new Vector2(inner - 16f, 102f));

        var discObj = Widget(card.Transform, "Icon Disc", TopCentre, TopCentre, new Vector2(0f, -130f), new Vector2(118f, 118f));
        var disc = Circle(discObj, Color.White);
        disc.OutlineWidth = 6f;
        disc.RaycastTarget = false;
        var icon = Icon(discObj.Transform, SpriteShape.Heart, Color.White, Vector2.Zero, 72f);

        var value = CardText(card.Transform, 52f, -252f, 60f);
        var caption = CardText(card.Transform, 24f, -306f, 30f);
        caption.Color = CardCaption;
        caption.AutoSize = true;

        var (button, money, priceText, ad) = PriceButton(card);
        var highlight = TakenFrame(card.Transform);
        card.AddComponent<UiTransitionCustom>();
        var cardButton = card.AddComponent(new Flow.CardButton
        {
            cardIndex = index,
            dollarPrice = price,
            dollarPriceStepPerLevel = step,
            dollarPriceText = priceText,
            cardTitleText = title,
            highlight = highlight,
            dollarImage = money,
            cardImage = icon,
            imageRv = ad,
            cardValueText = value,
            cardCaptionText = caption,
            colourParts = [band, foot],
            iconDisc = disc,
            button = button,
        });
        button.OnClick.AddListener(cardButton.CardClickFun);
        return cardButton;
    }

    /// <summary>A line of the card's face in the ink of the card, no outline: the value and its caption.</summary>
    private static Text CardText(Transform card, float size, float y, float height)
    {
        var text = Label(card, "", size, TextAnchor.MiddleCenter);
        Place(text, TopCentre, TopCentre, new Vector2(0f, y), new Vector2(AbilityCardSize.X - 16f, height));
        text.Outline = false;
        text.Shadow = false;
        return text;
    }

    /// <summary>The green button at the card's foot: the coin and price, or the advertisement badge and FREE.</summary>
    private static (Button Button, SceneObject Money, Text Price, SceneObject Ad) PriceButton(SceneObject card)
    {
        var pill = Widget(card.Transform, "Price Button", BottomCentre, BottomCentre, new Vector2(0f, 14f), new Vector2(196f, 74f));
        var face = Fill(pill, UiPalette.Go, 37f);
        // The whole card takes the tap; the pill is what shows it.
        var button = card.AddComponent<Button>();
        button.TargetGraphic = face;

        var money = Stretched(pill.Transform, "Price", 0f);
        var coin = Icon(money.Transform, SpriteShape.Coin, Color.White, new Vector2(-56f, 0f), 52f);
        coin.Shadow = true;
        var price = Label(money.Transform, "0", 42f, TextAnchor.MiddleLeft);
        Place(price, Centre, Left, new Vector2(-24f, 0f), new Vector2(110f, 60f));
        price.AutoSize = true;

        var ad = Stretched(pill.Transform, "Ad", 0f);
        HudWidgets.AdBadge(ad.Transform, "Card Video Icon", new Vector2(-8f, -8f), 56f);
        var free = Label(ad.Transform, "FREE", 42f, TextAnchor.MiddleCenter);
        free.RectTransform.Stretch(left: 12f, right: 24f);
        ad.SetActive(false);
        return (button, money, price, ad);
    }

    /// <summary>The gold frame of a taken card, with a tick where the price was; off until the card is taken.</summary>
    private static Image TakenFrame(Transform card)
    {
        var frameObj = Stretched(card, "Highlight", -9f);
        var frame = Fill(frameObj, Color.Clear, 32f);
        frame.OutlineColor = UiPalette.Gold;
        frame.OutlineWidth = 8f;
        frame.RaycastTarget = false;
        var taken = Widget(frameObj.Transform, "Taken", BottomCentre, BottomCentre, new Vector2(0f, 27f), new Vector2(196f, 66f));
        Icon(taken.Transform, SpriteShape.Check, Color.White, new Vector2(-66f, 0f), 38f).Shadow = true;
        var label = Label(taken.Transform, "TAKEN", 34f, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch(left: 52f, right: 14f);
        label.AutoSize = true;
        frameObj.SetActive(false);
        return frame;
    }

    /// <summary>The start-up question of a returning player, over the menu it belongs to.</summary>
    private static SceneObject SavedProgressPanel(Transform menu, PanelSavedProgress saved)
    {
        var (layer, card) = Dialog(menu, "Saved Progress Panel", new Vector2(820f, 470f), "WELCOME BACK!");
        var question = Label(card, "", 42f, TextAnchor.MiddleCenter);
        question.WrapMode = TextWrapMode.Wrap;
        saved.questionText = question;
        Place(question, Centre, Centre, new Vector2(0f, 40f), new Vector2(700f, 130f));
        CardButton(card, "Continue Button", "CONTINUE", UiPalette.Go, new Vector2(-190f, 40f), new Vector2(340f, 110f))
            .OnClick.AddListener(saved.ButtonYesFun);
        CardButton(card, "Start Over Button", "START OVER", UiPalette.DarkButton, new Vector2(190f, 40f), new Vector2(340f, 110f))
            .OnClick.AddListener(saved.ButtonNoFun);
        return layer;
    }
}
