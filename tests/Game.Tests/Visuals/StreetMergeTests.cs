/*
 * Checks how a street's many shape parts are merged into few draws. Street builds a batch of small
 * parts, the merge is run on it, and the result is compared with triangles worked out part by part
 * or with the expected split into draws. Slotted returns the solid materials packed together, each
 * vertex marked with its material's slot, while Alone returns the see-through ones. Both take
 * SurfaceOf as the source of each part's mesh.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;
using Xunit;

namespace Sidestrike.Game.Tests.Visuals;

public class StreetMergeTests
{
    private static MeshData SurfaceOf(ShapeRenderer r, float size) => ShapeMeshes.Surface(r.Shape, r.Taper, ShapeMeshes.DetailFor(size));

    /// <summary>A batch with one part per material, each part <paramref name="spacing"/> along x from the last.</summary>
    private static StaticBatch Street(HeadlessHost host, IReadOnlyList<Material> materials, float spacing = 0.1f)
    {
        var batch = host.Spawn<StaticBatch>("Street");
        // Moved off the origin, so a merge that left its triangles in world space instead of the
        // batch's own would fail the comparison.
        batch.Transform.Position = new Vector3(0f, 0f, 3f);
        for (int i = 0; i < materials.Count; i++)
        {
            var part = new SceneObject(host.Runtime, "Part " + i);
            part.Transform.SetParent(batch.Transform);
            part.Transform.LocalPosition = new Vector3(i * spacing, 0.5f, 0f);
            var r = part.AddComponent<ShapeRenderer>();
            // Boxes and spheres alternate so that neighbouring parts differ in their triangles and
            // a mix-up between them shows.
            r.Shape = i % 2 == 0 ? Shape.Box : Shape.Sphere;
            r.SharedMaterial = materials[i];
        }
        return batch;
    }

    [Fact]
    public void Merged_materials_keep_every_triangle_of_their_parts_and_mark_each_with_its_material()
    {
        using var host = HeadlessHost.Create();
        var materials = new[] { new Material("Paving") { Outline = true }, new Material("Wall"), new Material("Glass") { Transparent = true } };
        var batch = Street(host, materials);
        var toRoot = batch.Transform.WorldToLocal;
        // Takes a part's triangles from its own space to the world and on into the batch's space.
        // Size 1 matches these parts, which are not scaled.
        IEnumerable<(Vector3, Vector3, Vector3)> PartTriangles(int i) =>
            Triangles(SurfaceOf(batch.Renderers[i], 1f)).Select(t => Moved(t, batch.Renderers[i].Transform.LocalToWorld * toRoot));

        var merged = Assert.Single(BatchMerge.Slotted(batch, SurfaceOf));
        var alone = Assert.Single(BatchMerge.Alone(batch, SurfaceOf));

        Assert.Equal(materials.Take(2), merged.Materials);
        Assert.Equal(new[] { true, false }, merged.Outlined);
        var expected = PartTriangles(0).Select(t => (t, 0f)).Concat(PartTriangles(1).Select(t => (t, 1f)));
        // Slots are kept per vertex, so each triangle's slot is read through its first index.
        var actual = Triangles(merged.Surface).Select((t, i) => (t, merged.Surface.Slots[merged.Surface.Indices[i * 3]]));
        Assert.Equal(expected.Select(Rounded), actual.Select(Rounded));
        // Only the outlined material's parts get a hull, all in its slot; the see-through part is drawn on its own.
        Assert.NotEmpty(merged.Hull.Slots);
        Assert.All(merged.Hull.Slots, s => Assert.Equal(0f, s));
        Assert.Equal(materials[2], alone.Material);
        // The lone surface's slots are not compared; the 0 on both sides only fills the tuple that
        // Rounded takes.
        Assert.Equal(PartTriangles(2).Select(t => Rounded((t, 0f))), Triangles(alone.Surface).Select(t => Rounded((t, 0f))));
    }

    [Fact]
    public void Parts_far_apart_along_the_street_are_merged_apart_so_the_view_test_can_leave_one_out()
    {
        using var host = HeadlessHost.Create();
        var paving = new Material("Paving");
        // The parts stand at 0, 1.5 and 3 cells. Neighbours are more than a cell apart, so no two
        // can share one, although they share a material.
        var batch = Street(host, [paving, paving, paving], spacing: BatchMerge.CellSize * 1.5f);

        var merged = BatchMerge.Slotted(batch, SurfaceOf);

        Assert.Equal(3, merged.Count);
        Assert.All(merged, m => Assert.Equal([paving], m.Materials));
    }

    /// <summary>
    /// A draw holds at most 32 materials, so 33 give 32 and 1. Specular materials start a draw of
    /// their own, and where there are no plain ones no empty draw comes first.
    /// </summary>
    [Theory]
    [InlineData(3, 0, new[] { 3 })]
    [InlineData(33, 0, new[] { 32, 1 })]
    [InlineData(4, 2, new[] { 4, 2 })]
    [InlineData(0, 1, new[] { 1 })]
    public void Solid_materials_are_packed_a_draw_at_a_time_with_specular_ones_apart(int count, int specular, int[] perDraw)
    {
        using var host = HeadlessHost.Create();
        var materials = Enumerable.Range(0, count + specular).Select(i => new Material("M" + i) { Specular = i >= count }).ToArray();
        var batch = Street(host, materials);

        var merged = BatchMerge.Slotted(batch, SurfaceOf);

        Assert.Equal(perDraw, merged.Select(m => m.Materials.Length));
        Assert.All(merged, m => Assert.All(m.Materials, x => Assert.Equal(m.Specular, x.Specular)));
        // OrderBy is stable and puts false before true: plain materials come first, and within
        // each group they keep the order of their parts.
        Assert.Equal(materials.OrderBy(m => m.Specular), merged.SelectMany(m => m.Materials));
    }

    private static (Vector3, Vector3, Vector3) Moved((Vector3 A, Vector3 B, Vector3 C) t, Matrix4x4 m) =>
        (Vector3.Transform(t.A, m), Vector3.Transform(t.B, m), Vector3.Transform(t.C, m));

    /// <summary>
    /// Four decimals hide the float error between two ways of computing the same point, and the
    /// text shows readable values when a comparison fails.
    /// </summary>
    private static string Rounded(((Vector3 A, Vector3 B, Vector3 C) T, float Slot) t) => FormattableString.Invariant($"{t.T.A:F4} {t.T.B:F4} {t.T.C:F4} {t.Slot}");

    private static IEnumerable<(Vector3, Vector3, Vector3)> Triangles(MeshData d) =>
        Enumerable.Range(0, d.Indices.Count / 3).Select(t => (d.Positions[d.Indices[t * 3]], d.Positions[d.Indices[t * 3 + 1]], d.Positions[d.Indices[t * 3 + 2]]));
}
