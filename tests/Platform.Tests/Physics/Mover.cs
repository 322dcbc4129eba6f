using System.Numerics;

namespace Sidestrike.Platform.Tests.Physics;

/// <summary>Walks its object at a constant velocity, as an enemy does.</summary>
internal sealed class Mover : Component
{
    public Vector3 Velocity { get; set; }

    protected internal override void Update() => Transform.Position += Velocity * Time.DeltaTime;
}
