using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>A sphere in world space.</summary>
internal readonly struct SphereShape(Vector3 center, float radius)
{
    public readonly Vector3 Center = center;
    public readonly float Radius = radius;
}
