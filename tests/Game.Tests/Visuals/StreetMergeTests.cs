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

    /// <summary>A batch with one part per material, each part set apart along x.</summary>
    private static StaticBatch Street(HeadlessHost host, IReadOnlyList<Material> materials)
    {
        var batch = host.Spawn<StaticBatch>("Street");
        batch.Transform.Position = new Vector3(0f, 0f, 3f);
        for (int i = 0; i < materials.Count; i++)
        {
            var part = new SceneObject(host.Runtime, "Part " + i);
            part.Transform.SetParent(batch.Transform);
            part.Transform.LocalPosition = new Vector3(i, 0.5f, 0f);
            var r = part.AddComponent<ShapeRenderer>();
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

        var groups = BatchMerge.ByMaterial(batch, SurfaceOf);
        var merged = Assert.Single(BatchMerge.Slotted(groups));

        Assert.Equal(materials.Take(2), merged.Materials);
        Assert.Equal(new[] { true, false }, merged.Outlined);
        var expected = groups.Take(2).SelectMany((g, slot) => Triangles(g.Surface).Select(t => (t, (float)slot)));
        var actual = Triangles(merged.Surface).Select((t, i) => (t, merged.Surface.Slots[merged.Surface.Indices[i * 3]]));
        Assert.Equal(expected, actual);
        // Only the outlined material's parts get a hull, all in its slot.
        Assert.Equal(Triangles(groups[0].Hull!), Triangles(merged.Hull));
        Assert.All(merged.Hull.Slots, s => Assert.Equal(0f, s));
    }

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

        var merged = BatchMerge.Slotted(BatchMerge.ByMaterial(batch, SurfaceOf));

        Assert.Equal(perDraw, merged.Select(m => m.Materials.Length));
        Assert.All(merged, m => Assert.All(m.Materials, x => Assert.Equal(m.Specular, x.Specular)));
        Assert.Equal(materials.OrderBy(m => m.Specular), merged.SelectMany(m => m.Materials));
    }

    private static IEnumerable<(Vector3, Vector3, Vector3)> Triangles(MeshData d) =>
        Enumerable.Range(0, d.Indices.Count / 3).Select(t => (d.Positions[d.Indices[t * 3]], d.Positions[d.Indices[t * 3 + 1]], d.Positions[d.Indices[t * 3 + 2]]));
}
