using System.Numerics;

namespace Sidestrike.Game.Combat;

/// <summary>One press followed by <see cref="DragReporter"/>: it reports no movement until it has travelled <see cref="minPixel"/>.</summary>
public sealed class Drag
{
    public Vector2 startPos;
    public Vector2 prevPos;
    public Vector2 lastPos;
    public bool dragConfirmed;
    public float minPixel = 100f;

    public Vector2 travelVec => lastPos - startPos;
    public bool didntDragFarEnough => travelVec.Length() < minPixel;

    /// <summary>Starts over for a new press at <paramref name="position"/>.</summary>
    public void Begin(Vector2 position, float minimalPixels)
    {
        startPos = prevPos = lastPos = position;
        minPixel = minimalPixels;
        dragConfirmed = false;
    }

    /// <summary>From the start to now; (0, 0) until confirmed, and confirmed for good once far enough.</summary>
    public Vector2 GetTotalDrag() => Confirmed() ? lastPos - startPos : Vector2.Zero;

    /// <summary>Since the previous frame; (0, 0) until confirmed.</summary>
    public Vector2 GetIncrementalDrag() => Confirmed() ? lastPos - prevPos : Vector2.Zero;

    private bool Confirmed()
    {
        if (!dragConfirmed && !didntDragFarEnough) dragConfirmed = true;
        return dragConfirmed;
    }
}
