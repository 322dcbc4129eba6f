namespace Sidestrike.Platform;

/// <summary>Two colliders in trigger contact, and the objects of their rigid bodies when those sit on a parent.</summary>
internal readonly struct TriggerPair(long key, Collider a, Collider b, SceneObject? bodyA, SceneObject? bodyB)
{
    public readonly long Key = key;
    public readonly Collider A = a;
    public readonly Collider B = b;
    public readonly SceneObject? BodyA = bodyA;
    public readonly SceneObject? BodyB = bodyB;
}
