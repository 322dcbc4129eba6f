using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>
/// Makes the shape parts of one figure and shares one material per colour and finish among them, so a figure
/// costs a handful of materials however many parts it has.
/// </summary>
internal sealed class PartKit
{
    private const float CharacterRim = 0.55f;
    private readonly Dictionary<(Color, bool, bool), Material> materials = new();
    private readonly List<ShapeRenderer> made = new();

    public IReadOnlyList<ShapeRenderer> Made => made;

    /// <summary>A material of this figure: <paramref name="outline"/> for silhouette parts, <paramref name="shiny"/> for weapons.</summary>
    public Material Paint(Color color, bool outline, bool shiny = false)
    {
        if (!materials.TryGetValue((color, outline, shiny), out var m))
        {
            m = new Material("Character") { Color = color, Outline = outline, Specular = shiny, RimStrength = CharacterRim };
            materials[(color, outline, shiny)] = m;
        }
        return m;
    }

    /// <summary>A part under <paramref name="parent"/> at a local position, size and rotation (degrees).</summary>
    public ShapeRenderer Part(Transform parent, string name, Shape shape, Vector3 position, Vector3 size, Material material,
        Vector3 euler = default, Vector2? taper = null)
    {
        // On its bone's layer: a figure dressed anew on a set of its own (a preview's) stays on that set.
        var obj = new SceneObject(parent.SceneObject.Runtime, name, parent) { Layer = parent.SceneObject.Layer };
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        if (euler != default) obj.Transform.LocalEulerAngles = euler;
        var r = obj.AddComponent<ShapeRenderer>();
        r.Shape = shape;
        if (taper is Vector2 t) r.Taper = t;
        r.SharedMaterial = material;
        made.Add(r);
        return r;
    }

    /// <summary>An empty joint under <paramref name="parent"/>, or the one of that name it has already (a figure dressed anew keeps its bones).</summary>
    public static Transform Bone(Transform parent, string name, Vector3 position)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).SceneObject.Name == name) return parent.GetChild(i);
        var obj = new SceneObject(parent.SceneObject.Runtime, name, parent);
        obj.Transform.LocalPosition = position;
        return obj.Transform;
    }

    /// <summary>A tapered limb hanging down from its parent's origin, its ends in the joints' spheres.</summary>
    public ShapeRenderer Limb(Transform bone, string name, float length, float topRadius, float bottomRadius, Material m) =>
        Part(bone, name, Shape.Limb, new Vector3(0f, -length * 0.5f, 0f), new Vector3(bottomRadius * 2f, length, bottomRadius * 2f), m,
            taper: new Vector2(topRadius / bottomRadius, topRadius / bottomRadius));
}
