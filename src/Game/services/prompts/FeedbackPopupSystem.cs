using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>
/// The floating texts ("+ 200$", "- 50$", "3X"): a pool that only grows, each popup taken again once it has run
/// its course. Its object is a full-screen layer over the screens; positions are in its reference units.
/// </summary>
public sealed class FeedbackPopupSystem : Component
{
    private static readonly RuntimeSlot<FeedbackPopupSystem> Slot = new();

    public static FeedbackPopupSystem? instance => Slot.Value;

    public Template? feedbackPopupObj;
    public List<FeedbackPopup> feedbackPopups = new();

    private RectTransform? layer;

    protected override void Awake() => Slot.Value = this;

    public void InitiateFeedBackPopUp(string s, Vector2 pos, float dur, float sideSpeed, float upSpeed, float scaleSpd, bool fadeIt, float initialScale)
    {
        FeedbackPopup? popup = null;
        for (int i = 0; i < feedbackPopups.Count && popup == null; i++)
            if (!feedbackPopups[i].running) popup = feedbackPopups[i];
        if (popup == null)
        {
            var copy = feedbackPopupObj?.Instantiate(Transform.Position, Transform.Rotation, Transform);
            popup = copy?.GetComponent<FeedbackPopup>();
            if (popup == null)
            {
                Log.Error("FeedbackPopupSystem has no popup template with a FeedbackPopup: \"" + s + "\" is not shown.");
                if (copy != null) SceneObject.Destroy(copy);
                return;
            }
            feedbackPopups.Add(popup);
        }
        popup.StartPopup(s, pos, dur, sideSpeed, upSpeed, scaleSpd, fadeIt, initialScale);
    }

    /// <summary>The point of this layer over the middle of <paramref name="widget"/>, for a popup at a widget.</summary>
    public Vector2 PositionOf(Component widget) => PositionOf(widget.SceneObject);

    /// <summary>The point of this layer over the middle of the widget <paramref name="obj"/>.</summary>
    public Vector2 PositionOf(SceneObject obj) => PositionOf(obj, 0f);

    /// <summary>
    /// The point of this layer <paramref name="below"/> reference units under the bottom edge of <paramref name="widget"/>,
    /// for a popup that should start clear of the widget and what sits above it.
    /// </summary>
    public Vector2 PositionBelow(Component widget, float below) => PositionOf(widget.SceneObject, below);

    private Vector2 PositionOf(SceneObject obj, float below)
    {
        var target = obj.GetComponent<RectTransform>();
        layer ??= GetComponent<RectTransform>();
        if (target == null || layer == null) return Vector2.Zero;
        var scale = layer.PixelScale;
        var from = layer.Rect;
        var rect = target.Rect;
        var at = below > 0f ? new Vector2(rect.Center.X, rect.Y - below * scale.Y) : rect.Center;
        return new Vector2((at.X - from.X) / scale.X, (at.Y - from.Y) / scale.Y);
    }
}
