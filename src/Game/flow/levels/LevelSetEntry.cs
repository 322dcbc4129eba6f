using System.Collections.Generic;

namespace Sidestrike.Game.Flow;

/// <summary>One level value set as the designer writes it: enemies by template name.</summary>
public sealed class LevelSetEntry
{
    public string title { get; set; } = "";
    public List<string> enemies { get; set; } = new();
    public List<float> intervals { get; set; } = new();
    public List<string> sides { get; set; } = new();
    public List<bool> pauseSpawn { get; set; } = new();
    public bool hasBossFight { get; set; }
    public List<string> bosses { get; set; } = new();

    /// <summary>Every enemy blow and throw of the level, bosses' too, hits this many times as hard as its kind's damage.</summary>
    public float damage { get; set; } = 1f;
}
