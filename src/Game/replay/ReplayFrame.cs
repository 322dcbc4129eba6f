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
}
