using System.Text.Json.Serialization;

namespace Sidestrike.Game.Combat;

/// <summary>The stage-wide enemy values of content/enemies.json: where enemies appear and when the boss follows.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class EnemyStageTuning
{
    /// <summary>World units from the stage centre to each spawn point.</summary>
    public float spawnDistance { get; set; } = 9f;

    /// <summary>Seconds between the last ordinary kill and the boss.</summary>
    public float bossSpawnInterval { get; set; } = 2.5f;
}
