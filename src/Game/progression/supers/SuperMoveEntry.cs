namespace Sidestrike.Game.Progression;

/// <summary>One super move as content/supers.json writes it.</summary>
public sealed class SuperMoveEntry
{
    public string title { get; set; } = "";
    public string trigger { get; set; } = "";
    public int unlockAtLevelIndex { get; set; }
    public string icon { get; set; } = "";
    public bool rvFree { get; set; }
}
