using System;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// A <see cref="SlottedMerge"/> uploaded: one draw for its materials' parts and one for their hulls, with the box around
/// them in the batch's local space, outlines' reach included; each frame the materials' values fill the slot table.
/// </summary>
internal sealed class BakedSlots : IDisposable
{
    private readonly Vector4[] table;
    private readonly bool specular;

    public BakedSlots(SlottedMerge merge)
    {
        Materials = merge.Materials;
        Outlined = merge.Outlined;
        specular = merge.Specular;
        Surface = new GpuMesh(merge.Surface);
        Hull = merge.Hull.VertexCount > 0 ? new GpuMesh(merge.Hull) : null;
        table = new Vector4[Materials.Length * LitShader.VectorsPerSlot];
        (Min, Max) = merge.Surface.Bounds(SceneRenderer.OutlineWidth);
    }

    public Material[] Materials { get; }
    public bool[] Outlined { get; }
    public GpuMesh Surface { get; }
    public GpuMesh? Hull { get; }
    public Vector3 Min { get; }
    public Vector3 Max { get; }

    /// <summary>Whether a material changed since the merge in a way the merge cannot follow.</summary>
    public bool IsStale()
    {
        for (int i = 0; i < Materials.Length; i++)
            if (Materials[i].Outline != Outlined[i] || Materials[i].Specular != specular || !BakedDynamicBatch.Mergeable(Materials[i])) return true;
        return false;
    }

    /// <summary>This frame's slot table, every material placed at the batch's <paramref name="world"/>.</summary>
    public ReadOnlySpan<Vector4> Table(in Matrix4x4 world)
    {
        for (int slot = 0; slot < Materials.Length; slot++) PartSlot.Write(table, slot, world, Materials[slot], shown: true);
        return table;
    }

    public void Dispose()
    {
        Surface.Dispose();
        Hull?.Dispose();
    }
}
