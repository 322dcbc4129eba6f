using System.Collections.Generic;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// The level table's object for the start-up scene: the table loader and the shuffled level order, with their values
/// from content/level-table.json. The object outlives the start-up scene.
/// </summary>
public static class LevelTableBuilder
{
    /// <summary>A root object, so that it survives scene loads; the table is read once the A/B values are in.</summary>
    public static BuildSceneOrganizer Build(LevelTableTuning tuning)
    {
        // The second start-up (after a wiped save) keeps the table read at the first.
        if (BuildSceneOrganizer.Instance is { } kept) return kept;
        var tables = new List<TextAsset?>(tuning.CsvList.Length);
        // A missing file is logged by the loader and reads as "csv not assigned" if the game picks it.
        foreach (string name in tuning.CsvList) tables.Add(Resources.LoadTextAsset(name));

        var root = new SceneObject("Level Table");
        var organizer = root.AddComponent(new BuildSceneOrganizer { sequenceMode = SequenceMode.CSV, csvList = tables });
        var randomizer = root.AddComponent(new LevelNumberRandomizer
        {
            levelBlockSize = tuning.LevelBlockSize,
            levelBlocks = tuning.LevelBlocks,
            shuffleLevels = tuning.ShuffleLevels,
        });
        // The order needs the game scene's level index and super moves, so it is built when that scene has loaded.
        root.Runtime.Scenes.Loaded += index =>
        {
            if (index == BuildSceneOrganizer.NON_LEVEL_COUNT - 1 && randomizer.IsAlive()) randomizer.ShuffleLevelsAtGameStart();
        };
        return organizer;
    }
}
