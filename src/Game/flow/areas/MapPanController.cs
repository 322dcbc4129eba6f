using System;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// Pans a map object by dragging: each drag adds to a pan speed that glides out after the finger lifts, and the
/// object stays within its range. Drags count alike on any screen, measured against a 900 by 1800 one.
/// </summary>
public sealed class MapPanController : Component
{
    private const float RefWidth = 900f, RefHeight = 1800f;
    private const float Damping = 10f;

    public DragReporter? dragReporter;
    public Transform? dragTarget;
    public float dragMult = 0.001f;
    /// <summary>The allowed local x range (±x) and local z range (±y).</summary>
    public Vector2 positionRange;
    public float maxSpeed;
    /// <summary>Kept for the designer; the glide uses the fixed rate of 10.</summary>
    public float dampRate = 10f;
    public Vector2 resMult;
    public Vector2 velocity;

    protected override void Start()
    {
        resMult = ResMult();
        if (dragReporter != null) dragReporter.onDrag_Incremental += onDrag;
        velocity = Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        if (dragReporter != null) dragReporter.onDrag_Incremental -= onDrag;
    }

    public void onDrag(Vector2 dragAmount)
    {
        // A resized window measures drags against its new size.
        resMult = ResMult();
        velocity += dragAmount * resMult * dragMult;
        float speed = velocity.Length();
        if (speed > maxSpeed && speed > 0f) velocity *= maxSpeed / speed;
    }

    protected override void LateUpdate()
    {
        velocity = Vector2.Lerp(velocity, Vector2.Zero, MathF.Min(Time.DeltaTime * Damping, 1f));
        if (dragTarget == null) return;
        dragTarget.LocalPosition += new Vector3(velocity.X, 0f, velocity.Y);
        ClampPos();
    }

    public void ClampPos()
    {
        if (dragTarget == null) return;
        var p = dragTarget.LocalPosition;
        dragTarget.LocalPosition = new Vector3(Math.Clamp(p.X, -positionRange.X, positionRange.X), p.Y, Math.Clamp(p.Z, -positionRange.Y, positionRange.Y));
    }

    public void Focus(Transform tr)
    {
        if (dragTarget == null) return;
        var p = dragTarget.Position;
        dragTarget.Position = new Vector3(tr.Position.X, p.Y, tr.Position.Z);
        ClampPos();
    }

    /// <summary>The fight is watched from where the map starts: the pan stops and the target goes back over its parent.</summary>
    public void FocusHome()
    {
        velocity = Vector2.Zero;
        if (dragTarget?.Parent is { } home) Focus(home);
    }

    private static Vector2 ResMult() => new(RefWidth / Math.Max(Screen.Width, 1), RefHeight / Math.Max(Screen.Height, 1));
}
