using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>Bends the line renderer on its object into a throw's arc from one transform to another, every frame.</summary>
public sealed class ArcLine : Component
{
    private const int Points = 24;
    private LineRenderer? line;

    public Transform? From { get; set; }
    public Transform? To { get; set; }
    /// <summary>How far the middle of the arc rises above the straight line.</summary>
    public float Height { get; set; } = 1f;

    protected override void Awake()
    {
        line = GetComponent<LineRenderer>();
        if (line != null) line.PositionCount = Points;
    }

    protected override void LateUpdate()
    {
        if (line == null || From == null || To == null || !From.SceneObject.IsAlive() || !To.SceneObject.IsAlive()) return;
        var a = From.Position;
        var b = To.Position + new Vector3(0f, 0.45f, 0f);
        for (int i = 0; i < Points; i++)
        {
            float t = i / (Points - 1f);
            line.SetPosition(i, Vector3.Lerp(a, b, t) + new Vector3(0f, 4f * Height * t * (1f - t), 0f));
        }
    }
}
