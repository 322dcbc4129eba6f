using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>A capsule in world space: the points within <see cref="Radius"/> of the segment A–B.</summary>
internal readonly struct CapsuleShape(Vector3 a, Vector3 b, float radius)
{
    public readonly Vector3 A = a;
    public readonly Vector3 B = b;
    public readonly float Radius = radius;
}
