using System.Collections.Generic;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The designer's level value sets; entry i is played for level index i.</summary>
public sealed class LevelVauesAssignManager : Component
{
    public List<LevelValues> levelValues = new();

    /// <summary>One level: enemies in spawn order with their waits, sides and pause marks, and an optional boss.</summary>
    public sealed class LevelValues
    {
        public string title = "";
        public List<Template> enemyListInLevel = new();
        public List<float> enemyAppearIntervals = new();
        public List<FacingMode> enemySpawnDirection = new();
        public List<bool> pauseSpawn = new();
        public bool hasBossFight;
        public List<Template> bossListInLevel = new();
        public float damageFactor = 1f;
    }
}
