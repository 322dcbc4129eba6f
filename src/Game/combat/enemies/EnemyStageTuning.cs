using System.Text.Json.Serialization;

namespace Sidestrike.Game.Combat;

/// <summary>The stage-wide enemy values of content/enemies.json: where enemies appear and the layers they use.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class EnemyStageTuning
{
    /// <summary>World units from the stage centre to each spawn point.</summary>
    public float spawnDistance { get; set; } = 9f;

    /// <summary>Seconds between the last ordinary kill and the boss.</summary>
    public float bossSpawnInterval { get; set; } = 2.5f;

    /// <summary>The physics layer enemies' bodies are on (the hero probes it).</summary>
    public int enemyLayer { get; set; } = 10;

    /// <summary>The physics layer of flying blades (the hero's attack step probes it).</summary>
    public int throwableWeaponLayer { get; set; } = 11;
}
