/*
 * Adds the rating prompt and the privacy panel, with the button that opens the latter, to screens
 * that already exist. BuildPrompts therefore has to run after the canvas and its menu are built.
 * Each panel is a Dialog layer that starts off, while the components driving them sit on a
 * separate "Prompts" object, so switching a layer off does not switch off its controller. Buttons
 * are bound to a component's methods while the panel is built, so each component is created before
 * its widgets.
 */
using System.Numerics;
using Sidestrike.Game.Services;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    /// <summary>The rating prompt over the menu, and the menu's privacy button with its panel.</summary>
    static partial void BuildPrompts(GameSceneParts scene)
    {
        var root = scene.Canvas?.Transform;
        var idle = root?.Find("Menu Idle");
        // A missing canvas makes both lookups null, so it ends here too: one log entry, no
        // prompts, and scene.ReviewPrompt left unassigned.
        if (root == null || idle == null)
        {
            Log.Error("Prompts: the Screens canvas lacks the menu");
            return;
        }
        var prompts = new SceneObject("Prompts");
        scene.ReviewPrompt = prompts.AddComponent(ReviewPanel(root));
        // Added before its button and panel exist, since both bind to it; its two object fields
        // are filled in just below.
        var privacy = prompts.AddComponent(new GdprCustomUiControl());
        var button = PrivacyButton(idle);
        button.OnClick.AddListener(privacy.ButtonSettingsFun);
        privacy.buttonGDPR = button.SceneObject;
        privacy.panelPrivacy = PrivacyPanel(root, privacy);
    }

    /// <summary>
    /// Returns the component with its fields set but not yet attached; the caller adds it to the
    /// "Prompts" object.
    /// </summary>
    private static AppReviewPromptManager ReviewPanel(Transform root)
    {
        var review = new AppReviewPromptManager();
        var (layer, card) = Dialog(root, "Review Prompt", new Vector2(820f, 600f), "ENJOYING IT?");
        CloseButton(card).OnClick.AddListener(review.DisAppearReviewPanel);
        var ask = Label(card, "If you like Sidestrike, a rating helps other players find it.", 40f, TextAnchor.MiddleCenter);
        ask.WrapMode = TextWrapMode.Wrap;
        Place(ask, Centre, Centre, new Vector2(0f, 110f), new Vector2(700f, 120f));
        // Offsets from the middle star give x = -220, -110, 0, 110 and 220; at 90 wide, neighbours
        // stay 20 apart.
        for (int i = 0; i < 5; i++)
            Icon(card, SpriteShape.Star, UiPalette.Gold, new Vector2((i - 2) * 110f, -10f), 90f).Shadow = true;
        var offline = Label(card, "No connection: try again online", 32f, TextAnchor.MiddleCenter);
        offline.Color = UiPalette.Danger;
        // Sits just above the rate button, whose top edge is at 40 + 110 = 150.
        Place(offline, BottomCentre, BottomCentre, new Vector2(0f, 160f), new Vector2(700f, 44f));
        offline.SceneObject.SetActive(false);
        var rate = CardButton(card, "Rate Button", "RATE NOW", UiPalette.Go, new Vector2(0f, 40f), new Vector2(460f, 110f));
        // Finds the label by its caption, so the two strings must change together; on a mismatch
        // the null checks skip this quietly and the text keeps CardButton's inset of 20. The wider
        // left inset starts the text at -230 + 90 = -140, clear of the star, which ends at -170 +
        // 28 = -142.
        rate.Transform.Find("RATE NOW")?.SceneObject.GetComponent<RectTransform>()?.Stretch(left: 90f, right: 30f);
        Icon(rate.Transform, SpriteShape.Star, Color.White, new Vector2(-170f, 0f), 56f).Shadow = true;
        rate.OnClick.AddListener(review.ButtonRatingFun);
        review.panelReviewPrompt = layer;
        review.noNetworkLine = offline.SceneObject;
        return review;
    }

    /// <summary>A round shield button left of the money pill in landscape, top-left in portrait; off until consent is known to apply.</summary>
    private static Button PrivacyButton(Transform idle)
    {
        var size = new Vector2(92f, 92f);
        var obj = Widget(idle, "Privacy Button", TopRight, TopRight, new Vector2(-452f, -40f), size);
        // Only portrait gets its own placement here; the top-right one passed to Widget serves
        // landscape.
        Orient(obj, null, RectPlacement.At(TopLeft, new Vector2(36f, -40f), size));
        var face = Circle(obj, UiPalette.Panel);
        face.OutlineColor = UiPalette.Hairline;
        face.OutlineWidth = 2f;
        face.Shadow = true;
        // Half of the 92-unit side, which keeps the shape round.
        face.CornerRadius = 46f;
        var button = obj.AddComponent<Button>();
        button.Style = ButtonStyle.Flat;
        button.TargetGraphic = face;
        var shield = Icon(obj.Transform, SpriteShape.Shield, Color.White, Vector2.Zero, 54f);
        shield.RaycastTarget = false;
        obj.SetActive(false);
        return button;
    }

    /// <summary>
    /// Needs the component first, as the close and options buttons call into it; the caller stores
    /// the returned layer as panelPrivacy.
    /// </summary>
    private static SceneObject PrivacyPanel(Transform root, GdprCustomUiControl privacy)
    {
        var (layer, card) = Dialog(root, "Privacy Panel", new Vector2(820f, 560f), "PRIVACY");
        CloseButton(card).OnClick.AddListener(privacy.ButtonClosePanelPrivacyFun);
        Icon(card, SpriteShape.Shield, UiPalette.Gold, new Vector2(0f, 130f), 90f).Shadow = true;
        var about = Label(card, "Your progress stays on this device. Our advertising partners use data from it to show ads; " +
            "you choose whether those ads are personalised.", 34f, TextAnchor.MiddleCenter);
        about.WrapMode = TextWrapMode.Wrap;
        Place(about, Centre, Centre, new Vector2(0f, -10f), new Vector2(720f, 150f));
        CardButton(card, "Privacy Options Button", "PRIVACY OPTIONS", UiPalette.DarkButton, new Vector2(0f, 40f), new Vector2(480f, 110f))
            .OnClick.AddListener(privacy.ShowGDPR);
        return layer;
    }
}
