using System.Text.Json.Serialization;

namespace Sidestrike.Game.Combat;

/// <summary>One enemy kind as the designer writes it in content/enemies.json: its behaviour type, look and numbers.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class EnemyTuning
{
    /// <summary>The template name the level sets use.</summary>
    public string name { get; set; } = "";

    /// <summary>An <see cref="EnemyType"/> name: how the kind attacks.</summary>
    public string type { get; set; } = "";

    /// <summary>A look of the cast by name (Fists, Hammer, … Kingpin).</summary>
    public string look { get; set; } = "";

    public float maxHealth { get; set; }
    public float enemyDamage { get; set; }
    public float attackInterval { get; set; }
    public float initialDelay { get; set; }
    public float enemyAttackRange { get; set; }
    public float moveSpeed { get; set; }
    public float enemyMoveStopRange { get; set; }

    /// <summary>Lobbed explosives: seconds of flight, height of the arc and radius of the blast.</summary>
    public float throwLifetime { get; set; }
    public float addedMaxHeight { get; set; }
    public float explosionRange { get; set; }

    /// <summary>Thrown blades: world units per second.</summary>
    public float runSpeed { get; set; }
}
