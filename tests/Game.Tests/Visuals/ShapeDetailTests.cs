using System;
using System.Numerics;
using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;
using Xunit;

namespace Sidestrike.Game.Tests.Visuals;

public class ShapeDetailTests
{
    // A fighter's head in the street view at 1280x720 spans about 60 pixels for its 0.5 units.
    private const float PixelsPerUnit = 120f;

    [Theory]
    [InlineData(0.03f, 36)]  // a glint
    [InlineData(0.08f, 36)]  // a nose
    [InlineData(0.1f, 80)]   // an eye
    [InlineData(0.2f, 80)]   // a fist
    [InlineData(0.31f, 80)]
    [InlineData(0.5f, 168)]  // a skull
    public void Spheres_get_fewer_triangles_as_they_get_smaller_and_stay_round_on_screen(float size, int triangles)
    {
        var mesh = ShapeMeshes.Surface(Shape.Sphere, Vector2.One, ShapeMeshes.DetailFor(size));

        Assert.Equal(triangles, mesh.Indices.Count / 3);
        Assert.InRange(DeepestEdge(mesh) * size * PixelsPerUnit, 0f, 2f);
    }

    [Theory]
    [InlineData(Shape.Limb, 0.2f, 0.5f, 40)]      // a thigh: as round as its width asks, however long
    [InlineData(Shape.Cylinder, 0.05f, 2f, 24)]   // a lamp post
    [InlineData(Shape.Cylinder, 0.5f, 0.05f, 56)] // a hat's brim
    [InlineData(Shape.Sphere, 0.05f, 0.5f, 168)]  // a flat sphere still shows its largest curve
    public void Detail_follows_the_extent_that_curves(Shape shape, float width, float length, int triangles)
    {
        var world = Matrix4x4.CreateScale(width, length, width) * Matrix4x4.CreateTranslation(3f, 1f, 0f);
        var mesh = ShapeMeshes.Surface(shape, Vector2.One, ShapeMeshes.DetailFor(MeshLibrary.DetailSize(shape, world)));

        Assert.Equal(triangles, mesh.Indices.Count / 3);
    }

    /// <summary>How far inside the unit sphere's surface the middle of any triangle edge lies.</summary>
    private static float DeepestEdge(MeshData mesh)
    {
        float deepest = 0f;
        for (int i = 0; i < mesh.Indices.Count; i += 3)
            for (int k = 0; k < 3; k++)
            {
                var a = mesh.Positions[mesh.Indices[i + k]];
                var b = mesh.Positions[mesh.Indices[i + (k + 1) % 3]];
                deepest = MathF.Max(deepest, 0.5f - ((a + b) * 0.5f).Length());
            }
        return deepest;
    }
}
