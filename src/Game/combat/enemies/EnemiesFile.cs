using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Sidestrike.Game.Combat;

/// <summary>The shape of content/enemies.json: the stage values, the street kinds and the bosses.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class EnemiesFile
{
    public EnemyStageTuning stage { get; set; } = new();
    public List<EnemyTuning> types { get; set; } = new();
    public List<EnemyTuning> bosses { get; set; } = new();
}
