using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Keeps a danger zone's warning sign upright at the zone's camera-side end and unstretched by the zone's scale,
/// whichever way the zone's owner faces. Placed each time the zone shows.
/// </summary>
public sealed class DangerZoneSign : Component
{
    /// <summary>How far from the zone's middle line the sign stands, toward the camera, in world units.</summary>
    public float nearEnd = 1f;

    /// <summary>The sign's size in world units.</summary>
    public Vector3 size = new(0.6f, 1f, 0.6f);

    protected override void OnEnable()
    {
        var zone = Transform.Parent;
        if (zone == null) return;
        // The zone's local x runs across the stage; pick the end of it that lies toward the camera (+z).
        float side = Vector3.Dot(zone.Right, Vector3.UnitZ) >= 0f ? 1f : -1f;
        var scale = zone.LossyScale;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(side * nearEnd / Safe(scale.X), local.Y, local.Z);
        Transform.Rotation = Rotations.Euler(80f, 0f, 0f);
        // Upright, the sign's width runs along the stage, which is the zone's stretched axis.
        Transform.LocalScale = new Vector3(size.X / Safe(scale.Z), size.Y, size.Z);
    }

    private static float Safe(float v) => v == 0f ? 1f : v;
}
