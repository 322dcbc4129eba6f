/*
 * Holds a 3×3 matrix as three rows, so multiplying a vector takes three dot products. Values are
 * immutable, and the operators and factories return new matrices. Skew and Rotated build terms
 * from arms and body-space tensors, the operators combine them, and Inverse turns the result
 * around.
 */
using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>A 3×3 matrix in the column convention (M v), for inertia and joint effective masses.</summary>
internal readonly struct Mat3
{
    public readonly Vector3 Row0;
    public readonly Vector3 Row1;
    public readonly Vector3 Row2;

    public Mat3(Vector3 row0, Vector3 row1, Vector3 row2)
    {
        Row0 = row0;
        Row1 = row1;
        Row2 = row2;
    }

    public static Mat3 Zero => default;

    public static Mat3 Scalar(float s) => new(new Vector3(s, 0f, 0f), new Vector3(0f, s, 0f), new Vector3(0f, 0f, s));

    /// <summary>The matrix S with S v = r × v.</summary>
    public static Mat3 Skew(Vector3 r) => new(new Vector3(0f, -r.Z, r.Y), new Vector3(r.Z, 0f, -r.X), new Vector3(-r.Y, r.X, 0f));

    /// <summary>R D Rᵀ: a body-space diagonal tensor seen in world space.</summary>
    public static Mat3 Rotated(Quaternion rotation, Vector3 diagonal)
    {
        // These are the body axes in world space, the columns of R. A quarter turn about Z swaps
        // the first two entries: diagonal (1, 2, 3) becomes (2, 1, 3).
        var a = Vector3.Transform(Vector3.UnitX, rotation);
        var b = Vector3.Transform(Vector3.UnitY, rotation);
        var c = Vector3.Transform(Vector3.UnitZ, rotation);
        return new Mat3(
            diagonal.X * a.X * a + diagonal.Y * b.X * b + diagonal.Z * c.X * c,
            diagonal.X * a.Y * a + diagonal.Y * b.Y * b + diagonal.Z * c.Y * c,
            diagonal.X * a.Z * a + diagonal.Y * b.Z * b + diagonal.Z * c.Z * c);
    }

    public Vector3 Transform(Vector3 v) => new(Vector3.Dot(Row0, v), Vector3.Dot(Row1, v), Vector3.Dot(Row2, v));

    public static Mat3 operator +(Mat3 a, Mat3 b) => new(a.Row0 + b.Row0, a.Row1 + b.Row1, a.Row2 + b.Row2);

    public static Mat3 operator -(Mat3 a, Mat3 b) => new(a.Row0 - b.Row0, a.Row1 - b.Row1, a.Row2 - b.Row2);

    public static Mat3 operator *(Mat3 a, Mat3 b)
    {
        // Rows are stored, so the columns of b are gathered first; each entry is a row of a times
        // a column of b.
        var c0 = new Vector3(b.Row0.X, b.Row1.X, b.Row2.X);
        var c1 = new Vector3(b.Row0.Y, b.Row1.Y, b.Row2.Y);
        var c2 = new Vector3(b.Row0.Z, b.Row1.Z, b.Row2.Z);
        return new Mat3(
            new Vector3(Vector3.Dot(a.Row0, c0), Vector3.Dot(a.Row0, c1), Vector3.Dot(a.Row0, c2)),
            new Vector3(Vector3.Dot(a.Row1, c0), Vector3.Dot(a.Row1, c1), Vector3.Dot(a.Row1, c2)),
            new Vector3(Vector3.Dot(a.Row2, c0), Vector3.Dot(a.Row2, c1), Vector3.Dot(a.Row2, c2)));
    }

    /// <summary>The inverse, or zero when the matrix is singular.</summary>
    public Mat3 Inverse()
    {
        // Cross products of row pairs form the columns of the inverse, up to the factor 1 / det.
        // For diagonal 2, 4, 5, x is (20, 0, 0), det is 40, and the first entry becomes 0.5.
        var x = Vector3.Cross(Row1, Row2);
        var y = Vector3.Cross(Row2, Row0);
        var z = Vector3.Cross(Row0, Row1);
        float det = Vector3.Dot(Row0, x);
        // With a zero matrix, Transform then yields a zero vector instead of infinities or NaN.
        if (MathF.Abs(det) < 1e-20f) return Zero;
        float inv = 1f / det;
        return new Mat3(new Vector3(x.X, y.X, z.X) * inv, new Vector3(x.Y, y.Y, z.Y) * inv, new Vector3(x.Z, y.Z, z.Z) * inv);
    }
}
