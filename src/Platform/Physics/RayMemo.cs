using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// The last answer of a ray cast again and again, for <see cref="PhysicsWorld.Raycast(Vector3, Vector3, out RaycastHit, float, int, RayMemo)"/>:
/// the same ray over a stretch of the stage where nothing changed gets the same answer without testing a collider.
/// </summary>
public sealed class RayMemo
{
    private bool kept;
    private Vector3 origin, direction;
    private float maxDistance;
    private int layerMask;
    private bool found;
    private RaycastHit hit;

    internal long Changes { get; private set; }

    internal bool Holds(Vector3 origin, Vector3 direction, float maxDistance, int layerMask) =>
        kept && origin == this.origin && direction == this.direction && maxDistance == this.maxDistance && layerMask == this.layerMask;

    internal bool Answer(out RaycastHit hit)
    {
        hit = this.hit;
        return found;
    }

    internal void Keep(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, long changes, bool found, in RaycastHit hit)
    {
        kept = true;
        this.origin = origin;
        this.direction = direction;
        this.maxDistance = maxDistance;
        this.layerMask = layerMask;
        Changes = changes;
        this.found = found;
        this.hit = hit;
    }
}
