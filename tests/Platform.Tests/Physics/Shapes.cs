/*
 * Builds a scene object that carries one collider, so a physics test can place a shape in a single
 * call. The overload that takes a kind by name only picks the collider type and hands over to the
 * generic one, which does the building.
 */
using System.Numerics;

namespace Sidestrike.Platform.Tests.Physics;

/// <summary>Builds single-collider objects for physics fixtures.</summary>
internal static class Shapes
{
    public static T Add<T>(HeadlessHost host, string name, Vector3 position, int layer = 0, bool trigger = false) where T : Collider, new()
    {
        var obj = new SceneObject(host.Runtime, name) { Layer = layer };
        obj.Transform.Position = position;
        var c = obj.AddComponent<T>();
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// A kind other than "box" or "sphere", a misspelt one included, gives a capsule and not an
    /// error.
    /// </summary>
    public static Collider Add(HeadlessHost host, string kind, string name, Vector3 position, int layer = 0, bool trigger = false) => kind switch
    {
        "box" => Add<BoxCollider>(host, name, position, layer, trigger),
        "sphere" => Add<SphereCollider>(host, name, position, layer, trigger),
        _ => Add<CapsuleCollider>(host, name, position, layer, trigger),
    };

    /// <summary>The lowest world point of a collider's shape.</summary>
    public static float Bottom(Collider c) => c.ClosestPoint(c.Transform.Position - new Vector3(0f, 1000f, 0f)).Y;
}
