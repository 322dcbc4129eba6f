using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// A ribbon behind a moving object: while <see cref="Emitting"/>, the object's world position is recorded
/// after LateUpdate whenever it has moved <see cref="MinVertexDistance"/>; each point lives <see cref="Time"/>
/// seconds. Width and colour run from the start (newest point) to the end (oldest).
/// </summary>
public sealed class TrailRenderer : Component
{
    private Vector3[] positions = new Vector3[64];
    private float[] births = new float[64];
    private int head; // index of the oldest point
    private int count;
    private float clock;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.5f;
    public float WidthStart { get; set; } = 0.12f;
    public float WidthEnd { get; set; }
    public Color ColorStart { get; set; } = Color.White;
    public Color ColorEnd { get; set; } = Color.White.WithAlpha(0f);
    public bool Emitting { get; set; } = true;
    public float MinVertexDistance { get; set; } = 0.05f;
    public bool UseUnscaledTime { get; set; }

    /// <summary>Most points kept; the oldest goes when a new one does not fit.</summary>
    public int MaxPoints
    {
        get => positions.Length;
        set
        {
            if (value < 2) throw new ArgumentOutOfRangeException(nameof(value), value, "A trail keeps at least two points.");
            positions = new Vector3[value];
            births = new float[value];
            Clear();
        }
    }

    public int PointCount => count;

    /// <summary>World position of point <paramref name="index"/>, 0 the oldest.</summary>
    public Vector3 GetPosition(int index) => positions[Slot(index)];

    /// <summary>Seconds since point <paramref name="index"/> was recorded, 0 the oldest.</summary>
    public float GetAge(int index) => clock - births[Slot(index)];

    public void Clear()
    {
        head = 0;
        count = 0;
    }

    protected internal override void OnEnable() => Runtime.Registry<TrailRenderer>().Add(this);

    protected internal override void OnDisable()
    {
        Runtime.Registry<TrailRenderer>().Remove(this);
        Clear();
    }

    internal void Record(float scaledDt, float unscaledDt)
    {
        clock += UseUnscaledTime ? unscaledDt : scaledDt;
        while (count > 0 && clock - births[head] >= Time)
        {
            head = (head + 1) % positions.Length;
            count--;
        }
        if (!Emitting) return;
        var p = Transform.Position;
        if (count > 0 && Vector3.DistanceSquared(p, positions[Slot(count - 1)]) < MinVertexDistance * MinVertexDistance) return;
        if (count == positions.Length)
        {
            head = (head + 1) % positions.Length;
            count--;
        }
        int slot = (head + count) % positions.Length;
        positions[slot] = p;
        births[slot] = clock;
        count++;
    }

    private int Slot(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, "No such trail point.");
        return (head + index) % positions.Length;
    }
}
