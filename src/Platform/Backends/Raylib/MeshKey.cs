using System;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>A shape and its taper, rounded so that equal-looking parts share one mesh.</summary>
internal readonly record struct MeshKey(Shape Shape, int TaperX, int TaperZ)
{
    public static MeshKey Of(Shape shape, Vector2 taper)
    {
        // Only boxes and cylinders taper.
        if (shape is not (Shape.Box or Shape.Cylinder)) return new MeshKey(shape, 1000, 1000);
        return new MeshKey(shape, (int)MathF.Round(taper.X * 1000f), (int)MathF.Round(taper.Y * 1000f));
    }

    public Vector2 Taper => new(TaperX / 1000f, TaperZ / 1000f);
}
