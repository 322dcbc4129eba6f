using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>Spins the object about its own axes by <see cref="spinRate"/> degrees per second.</summary>
public sealed class SpinController : Component
{
    public Vector3 spinRate = new(0f, 1f, 0f);

    protected override void Update() => Transform.Rotate(spinRate * Time.DeltaTime);
}
