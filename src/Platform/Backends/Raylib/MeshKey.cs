using System;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>A shape, its taper (rounded so that equal-looking parts share one mesh) and its level of detail.</summary>
internal readonly record struct MeshKey(Shape Shape, int TaperX, int TaperZ, int Detail)
{
    public static MeshKey Of(Shape shape, Vector2 taper, int detail)
    {
        // Boxes and planes have no detail levels; only boxes and cylinders (limbs too) taper.
        if (shape is Shape.Box or Shape.RoundedBox or Shape.Plane) detail = 0;
        if (shape is not (Shape.Box or Shape.RoundedBox or Shape.Cylinder or Shape.Limb)) return new MeshKey(shape, 1000, 1000, detail);
        return new MeshKey(shape, (int)MathF.Round(taper.X * 1000f), (int)MathF.Round(taper.Y * 1000f), detail);
    }

    public Vector2 Taper => new(TaperX / 1000f, TaperZ / 1000f);
}
