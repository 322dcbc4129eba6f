using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// Holds its object at a point of the main camera's view: <see cref="Viewport"/> across the screen (0..1 from the
/// bottom-left) and <see cref="Depth"/> in front of the eye, so collected money flies toward the money counter
/// wherever the camera has gone and whatever the window's shape.
/// </summary>
public sealed class ViewportAnchor : Component
{
    public Vector2 Viewport { get; set; } = new(0.92f, 0.93f);
    public float Depth { get; set; } = 6f;

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(new Vector2(Viewport.X * Screen.Width, Viewport.Y * Screen.Height));
        // Depth runs along the view axis, not along the slanted ray.
        float along = Depth / Vector3.Dot(ray.Direction, camera.Transform.Forward);
        Transform.Position = camera.Transform.Position + ray.Direction * along;
    }
}
