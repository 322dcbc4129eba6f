using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>Builds a throw's dotted path under <paramref name="parent"/>, its dots hidden until the throw.</summary>
public static class ThrowPathBuilder
{
    private const float DotSize = 0.2f;

    // One material for every dot of every throw: white, unlit, with the characters' ink outline.
    private static readonly Material DotMaterial = new("Throw path") { Unlit = true, Outline = true, Color = Color.White };

    public static ThrowPath Build(Transform parent, int count)
    {
        var holder = new SceneObject(parent.SceneObject.Runtime, "Throw path", parent);
        var dots = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            var dot = new SceneObject(parent.SceneObject.Runtime, "Dot", holder.Transform);
            dot.Transform.LocalScale = new Vector3(DotSize, DotSize, DotSize);
            var r = dot.AddComponent<ShapeRenderer>();
            r.Shape = Shape.Sphere;
            r.SharedMaterial = DotMaterial;
            dot.SetActive(false);
            dots[i] = dot.Transform;
        }
        return holder.AddComponent(new ThrowPath { dots = dots });
    }
}
