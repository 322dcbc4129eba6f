using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>Turns the object about the vertical at a fixed 100 degrees per second from the angles it started with.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void Start() => angle = Transform.EulerAngles;

    protected override void Update()
    {
        angle.Y += DegreesPerSecond * Time.DeltaTime;
        Transform.EulerAngles = angle;
    }
}
