using System;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>One part's entry in a slotted draw's table: three rows of its world matrix and its material's values.</summary>
internal static class PartSlot
{
    /// <summary>Writes slot <paramref name="slot"/> of <paramref name="table"/>; a part not <paramref name="shown"/> gets a zero matrix, which folds it to a point.</summary>
    public static void Write(Span<Vector4> table, int slot, in Matrix4x4 m, Material mat, bool shown)
    {
        var c = mat.Color;
        var e = mat.EmissionValue;
        int k = slot * LitShader.VectorsPerSlot;
        table[k] = shown ? new Vector4(m.M11, m.M21, m.M31, m.M41) : Vector4.Zero;
        table[k + 1] = shown ? new Vector4(m.M12, m.M22, m.M32, m.M42) : Vector4.Zero;
        table[k + 2] = shown ? new Vector4(m.M13, m.M23, m.M33, m.M43) : Vector4.Zero;
        table[k + 3] = new Vector4(c.R, c.G, c.B, c.A);
        table[k + 4] = new Vector4(e.R, e.G, e.B, mat.Specular ? 1f : 0f);
        table[k + 5] = new Vector4(mat.FlashValue, mat.FadeValue, mat.Unlit ? 1f : 0f, mat.RimStrength);
    }
}
