using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>A camera-facing strip through a list of points, its width and colour blended from start to end.</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] positions = new Vector3[2];
    private int count;

    public float WidthStart { get; set; } = 0.1f;
    public float WidthEnd { get; set; } = 0.1f;
    public Color ColorStart { get; set; } = Color.White;
    public Color ColorEnd { get; set; } = Color.White;
    /// <summary>Points are world positions; otherwise they are local to this object.</summary>
    public bool UseWorldSpace { get; set; } = true;
    /// <summary>Adds light instead of covering what lies behind (lasers).</summary>
    public bool Additive { get; set; }

    public int PositionCount
    {
        get => count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A line cannot have fewer than 0 points.");
            if (value > positions.Length) Array.Resize(ref positions, value);
            for (int i = count; i < value; i++) positions[i] = Vector3.Zero;
            count = value;
        }
    }

    public Vector3 GetPosition(int index) => positions[Check(index)];
    public void SetPosition(int index, Vector3 position) => positions[Check(index)] = position;

    /// <summary>Replaces every point.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 GetWorldPosition(int index) =>
        UseWorldSpace ? positions[Check(index)] : Transform.TransformPoint(positions[Check(index)]);

    protected internal override void OnEnable() => Runtime.Registry<LineRenderer>().Add(this);
    protected internal override void OnDisable() => Runtime.Registry<LineRenderer>().Remove(this);

    private int Check(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, "No such line point.");
        return index;
    }
}
