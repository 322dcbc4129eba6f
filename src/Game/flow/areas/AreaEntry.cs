namespace Sidestrike.Game.Flow;

/// <summary>One area as the designer writes it: its name, the levels it holds as the player counts them (from 1), and its street's look.</summary>
public sealed class AreaEntry
{
    public string title { get; set; } = "";
    public int firstLevel { get; set; }
    public int lastLevel { get; set; }
    public string backdrop { get; set; } = "";
}
