using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>Queries against the colliders of the runtime running on this thread; see <see cref="PhysicsWorld"/>.</summary>
public static class Physics
{
    private static PhysicsWorld World => Runtime.Current.Physics;

    /// <inheritdoc cref="PhysicsWorld.Raycast(Vector3, Vector3, out RaycastHit, float, int)"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.AllLayers) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask);

    /// <inheritdoc cref="PhysicsWorld.Raycast(Vector3, Vector3, out RaycastHit, float, int, RayMemo)"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, RayMemo memo) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, memo);

    /// <inheritdoc cref="PhysicsWorld.Raycast(Vector3, Vector3, float, int)"/>
    public static bool Raycast(Vector3 origin, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.AllLayers) =>
        World.Raycast(origin, direction, maxDistance, layerMask);

    /// <inheritdoc cref="PhysicsWorld.RaycastAll"/>
    public static int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, results);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere"/>
    public static int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results) =>
        World.OverlapSphere(center, radius, layerMask, results);
}
