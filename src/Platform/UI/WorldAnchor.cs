using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// Keeps a UI element where a world point appears on screen: <see cref="Target"/>'s position plus
/// <see cref="WorldOffset"/>, seen by <see cref="Camera.Main"/>. The element (and its children) hides while the
/// point is behind the camera, or the target is gone or inactive. Put it on an element whose parent covers the screen.
/// </summary>
public sealed class WorldAnchor : Component
{
    private RectTransform? rect;

    public Transform? Target { get; set; }

    /// <summary>Added to the target's position in world space (above a head: up in y).</summary>
    public Vector3 WorldOffset { get; set; }

    /// <summary>Added on screen after projecting, in reference units.</summary>
    public Vector2 ScreenOffset { get; set; }

    /// <summary>Whether the point was in front of the camera at the last layout.</summary>
    public bool IsVisible { get; private set; }

    public RectTransform RectTransform => rect ??= RectTransform.Require(SceneObject);

    internal void Follow()
    {
        var rt = RectTransform;
        var camera = Camera.Main;
        var target = Target;
        if (camera == null || target == null || !target.SceneObject.IsAlive() || !target.SceneObject.ActiveInHierarchy)
        {
            Show(rt, false);
            return;
        }
        var screen = camera.WorldToScreenPoint(target.Position + WorldOffset);
        var parent = rt.ParentFrame();
        if (screen.Z <= 0f || parent.Scale.X == 0f || parent.Scale.Y == 0f)
        {
            Show(rt, false);
            return;
        }
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = (new Vector2(screen.X, screen.Y) - parent.Rect.Min) / parent.Scale + ScreenOffset;
        Show(rt, true);
    }

    protected internal override void OnEnable() => Runtime.Registry<WorldAnchor>().Add(this);

    protected internal override void OnDisable()
    {
        Runtime.Registry<WorldAnchor>().Remove(this);
        RectTransform.hiddenByAnchor = false;
    }

    private void Show(RectTransform rt, bool visible)
    {
        IsVisible = visible;
        rt.hiddenByAnchor = !visible;
    }
}
