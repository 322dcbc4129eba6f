/*
 * Shows a five-star rating dialog and passes the player's choice to StoreReview. Build creates the
 * whole screen hidden, and StoreReview keeps it and calls Show when a review flow is launched. A
 * star tap only changes Picked and the look of the dialog; nothing is stored until submit or not
 * now calls StoreReview.Submit, which saves the answer, hides the dialog and completes the waiting
 * operation.
 */
using System.Numerics;
using static Sidestrike.Platform.OverlayWidgets;

namespace Sidestrike.Platform;

/// <summary>The store's rating dialog on a canvas above the game: five stars to pick, submit once one is picked, and not now.</summary>
public sealed class RatingOverlay : Component
{
    public const int CanvasSortOrder = 30100;
    private static readonly Color StarOff = Color.White.WithAlpha(0.25f);

    /// <summary>
    /// The dimmed layer, not the root: hiding it takes the card along while the root and this
    /// component stay active. Build sets it last, so IsShown, Show and Hide need a finished Build.
    /// </summary>
    private SceneObject dialog = null!;
    private readonly Image[] stars = new Image[5];
    private Text hint = null!;

    /// <summary>The stars picked so far; 0 for none.</summary>
    public int Picked { get; private set; }

    public bool IsShown => dialog.ActiveSelf;
    public Button SubmitButton { get; private set; } = null!;
    public Button NotNowButton { get; private set; } = null!;
    public Button[] StarButtons { get; } = new Button[5];

    internal static RatingOverlay Build(Runtime runtime, StoreReview review)
    {
        var root = Root(runtime, "Store Review", CanvasSortOrder);
        var overlay = root.AddComponent<RatingOverlay>();
        var (layer, card) = Card(root, "Rating", new Vector2(900f, 700f));
        Label(card, "Rate Sidestrike", 64f, new Vector2(0f, 240f), 780f, 90f).Color = Accent;
        overlay.hint = Label(card, "", 36f, new Vector2(0f, 150f), 780f, 60f);
        for (int i = 0; i < 5; i++)
        {
            // Declared inside the loop so that each click handler captures its own number;
            // capturing i would give every star the loop's final value, 5.
            int stars = i + 1;
            // Centres run from -300 to 300 in steps of 150, leaving 20 units between stars 130
            // wide.
            var obj = Widget(card, "Star " + stars, new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 150f, 10f), new Vector2(130f, 130f));
            var face = obj.AddComponent<Image>();
            face.Sprite = Sprite.Of(SpriteShape.Star);
            face.Shadow = true;
            // The hover glow follows the corners: round, not a box round the star.
            face.CornerRadius = 65f;
            var button = obj.AddComponent<Button>();
            button.Style = ButtonStyle.Flat;
            button.TargetGraphic = face;
            button.OnClick.AddListener(() => overlay.Pick(stars));
            overlay.stars[i] = face;
            overlay.StarButtons[i] = button;
        }
        overlay.SubmitButton = TextButton(card, "Submit Button", "SUBMIT", Go, new Vector2(-200f, -220f), new Vector2(360f, 120f));
        // Picked is read at the moment of the click, so the latest choice is sent.
        overlay.SubmitButton.OnClick.AddListener(() => review.Submit(overlay.Picked));
        overlay.NotNowButton = TextButton(card, "Not Now Button", "NOT NOW", Quiet, new Vector2(200f, -220f), new Vector2(360f, 120f));
        overlay.NotNowButton.OnClick.AddListener(() => review.Submit(0));
        layer.SetActive(false);
        overlay.dialog = layer;
        return overlay;
    }

    /// <summary>Lights the stars up to <paramref name="count"/>; submit waits for at least one.</summary>
    public void Pick(int count)
    {
        // Out-of-range counts are pulled in: 7 becomes 5 and -1 becomes 0. Pick(3) lights indices
        // 0 to 2, enables submit and reads "3 stars: thank you!".
        Picked = System.Math.Clamp(count, 0, 5);
        for (int i = 0; i < 5; i++) stars[i].Color = i < Picked ? Accent : StarOff;
        SubmitButton.Interactable = Picked > 0;
        hint.Value = Picked == 0 ? "Tap a star to rate the game" : Picked + (Picked == 1 ? " star" : " stars") + ": thank you!";
    }

    internal void Show()
    {
        // Clears any earlier choice before the dialog appears, which also disables submit and
        // fills the hint that Build left empty.
        Pick(0);
        dialog.SetActive(true);
    }

    internal void Hide() => dialog.SetActive(false);
}
