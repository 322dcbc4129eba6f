namespace Sidestrike.Game.Replay;

/// <summary>
/// One line of a recording: frame <see cref="F"/> and only what changed since the frame before (null is unchanged);
/// <see cref="Typed"/> and <see cref="Scroll"/> hold for their frame alone.
/// </summary>
internal sealed class ReplayFrame
{
    public required int F { get; init; }
    public float? Dt { get; set; }
    public float? X { get; set; }
    public float? Y { get; set; }
    public bool? Down { get; set; }

    /// <summary>Every key held, by name, whenever the set changes.</summary>
    public string[]? Keys { get; set; }
    public string? Typed { get; set; }
    public float? Scroll { get; set; }
    public bool? Focus { get; set; }
    public int? W { get; set; }
    public int? H { get; set; }

    /// <summary>Whether a gamepad is connected, and its name, when either changes.</summary>
    public bool? Pad { get; set; }
    public string? PadName { get; set; }

    /// <summary>Every pad button held, by name, whenever the set changes.</summary>
    public string[]? PadButtons { get; set; }
    public float? Lt { get; set; }
    public float? Rt { get; set; }

    /// <summary>The left stick.</summary>
    public float? Sx { get; set; }
    public float? Sy { get; set; }
}
