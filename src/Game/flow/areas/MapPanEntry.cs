namespace Sidestrike.Game.Flow;

/// <summary>How the menu's view pans along the street under a drag, as the designer writes it.</summary>
public sealed class MapPanEntry
{
    /// <summary>World units of pan step per pixel of drag (on a 900 by 1800 screen); negative moves the view against the finger.</summary>
    public float dragMult { get; set; } = 0.001f;

    /// <summary>How far the view may go each way: along the street (x) and in depth (z), world units.</summary>
    public float[] positionRange { get; set; } = [0f, 0f];

    /// <summary>The largest pan step per frame, world units.</summary>
    public float maxSpeed { get; set; }
}
