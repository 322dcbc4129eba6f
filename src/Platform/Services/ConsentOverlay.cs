/*
 * Draws the privacy question and passes the player's choice back to Consent. Build creates the
 * widgets hidden and ties both buttons to Consent.Answer, which stores the choice and then calls
 * Hide. Consent keeps the overlay and calls Show with the stored answer at each opening, so the
 * answer line is refreshed there.
 */
using System.Numerics;
using static Sidestrike.Platform.OverlayWidgets;

namespace Sidestrike.Platform;

/// <summary>The consent dialog on a canvas above every other: what the data is used for, the current answer, agree and decline.</summary>
public sealed class ConsentOverlay : Component
{
    public const int CanvasSortOrder = 30200;

    /// <summary>
    /// Filled in by Build after AddComponent has created the component, so Show, Hide and IsShown
    /// need a finished Build.
    /// </summary>
    private SceneObject dialog = null!;
    private Text current = null!;

    public bool IsShown => dialog.ActiveSelf;
    public string CurrentText => current.Value;
    public Button AgreeButton { get; private set; } = null!;
    public Button DeclineButton { get; private set; } = null!;

    internal static ConsentOverlay Build(Runtime runtime, Consent consent)
    {
        var root = Root(runtime, "Consent Dialog", CanvasSortOrder);
        var overlay = root.AddComponent<ConsentOverlay>();
        var (layer, card) = Card(root, "Consent", new Vector2(900f, 760f));
        var shield = Widget(card, "Shield", new Vector2(0.5f, 0.5f), new Vector2(0f, 250f), new Vector2(120f, 120f)).AddComponent<Image>();
        shield.Sprite = Sprite.Of(SpriteShape.Shield);
        shield.Color = Accent;
        shield.RaycastTarget = false;
        Label(card, "Your privacy", 64f, new Vector2(0f, 140f), 780f, 90f).Color = Accent;
        var body = Label(card, "We and our advertising partners use data from this device, such as its advertising ID, " +
            "to show ads that suit you and to measure them. You can change your answer at any time.", 36f, new Vector2(0f, 10f), 780f, 170f);
        body.WrapMode = TextWrapMode.Wrap;
        overlay.current = Label(card, "", 32f, new Vector2(0f, -110f), 780f, 60f);
        overlay.current.Color = Color.White.WithAlpha(0.7f);
        overlay.AgreeButton = TextButton(card, "Agree Button", "AGREE", Go, new Vector2(-200f, -260f), new Vector2(360f, 120f));
        overlay.AgreeButton.OnClick.AddListener(() => consent.Answer(true));
        overlay.DeclineButton = TextButton(card, "Decline Button", "NO, THANKS", Quiet, new Vector2(200f, -260f), new Vector2(360f, 120f));
        overlay.DeclineButton.OnClick.AddListener(() => consent.Answer(false));
        // Starts hidden, so building alone puts nothing before the player; Show turns the layer
        // on.
        layer.SetActive(false);
        // Only this layer is switched on and off; the root object and this component are left as
        // they are.
        overlay.dialog = layer;
        return overlay;
    }

    internal void Show(bool? agreed)
    {
        // Null covers both a missing answer and a stored one that is neither 0 nor 1.
        current.Value = agreed switch
        {
            true => "Your answer: personalised ads",
            false => "Your answer: no personalised ads",
            null => "You have not answered yet",
        };
        dialog.SetActive(true);
    }

    internal void Hide() => dialog.SetActive(false);
}
