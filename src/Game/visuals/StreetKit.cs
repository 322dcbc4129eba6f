using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>
/// Makes the boxes and rounds of one street tile under its root and shares one material per colour among them, so
/// the static batch merges them into a few draws.
/// </summary>
internal sealed class StreetKit(Transform root)
{
    private readonly Dictionary<(string, bool), Material> paints = new();

    public Transform Root { get; } = root;

    /// <summary>A lit paint of <paramref name="hex"/>; <paramref name="glow"/> paints are flat-lit and unfogged (lit windows, neon).</summary>
    public Material Paint(string hex, bool glow = false)
    {
        if (!paints.TryGetValue((hex, glow), out var m))
            paints[(hex, glow)] = m = new Material("Street " + hex) { Color = Color.FromHex(hex), RimStrength = 0.12f, Unlit = glow };
        return m;
    }

    public void Box(string name, Vector3 center, Vector3 size, Material m, float yaw = 0f, float pitch = 0f, float roll = 0f)
    {
        var o = Part(name, center, size, m);
        if (yaw != 0f || pitch != 0f || roll != 0f) o.Transform.LocalEulerAngles = new Vector3(pitch, yaw, roll);
    }

    public void Round(string name, Shape shape, Vector3 center, Vector3 size, Material m, float pitch = 0f, float roll = 0f)
    {
        var o = Part(name, center, size, m);
        o.GetComponent<ShapeRenderer>()!.Shape = shape;
        if (pitch != 0f || roll != 0f) o.Transform.LocalEulerAngles = new Vector3(pitch, 0f, roll);
    }

    private SceneObject Part(string name, Vector3 center, Vector3 size, Material m)
    {
        var o = new SceneObject(name, Root);
        o.Transform.LocalPosition = center;
        o.Transform.LocalScale = size;
        o.AddComponent<ShapeRenderer>().SharedMaterial = m;
        return o;
    }
}
