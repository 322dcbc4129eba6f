using System;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Content;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>Turns content/levels.json into level value sets, refusing anything the fight could not play.</summary>
public static class LevelSetsLoader
{
    public const string ResourceName = "levels";
    private const string FileName = "levels.json";

    /// <summary>Loads and checks the sets; <paramref name="resolve"/> finds an enemy template by name.</summary>
    /// <exception cref="ContentError">The file is missing, empty or breaks a rule.</exception>
    public static List<LevelVauesAssignManager.LevelValues> Load(ResourceLoader resources, Func<string, Template?> resolve)
    {
        var file = resources.LoadConfig<LevelSetsFile>(ResourceName)
                   ?? throw new ContentError(FileName, "the file", "a readable JSON object with \"sets\"", "none (see the log)");
        return Build(file, resolve);
    }

    public static List<LevelVauesAssignManager.LevelValues> Build(LevelSetsFile file, Func<string, Template?> resolve)
    {
        if (file.sets.Count == 0) throw new ContentError(FileName, "sets", "at least one level value set", "an empty list");
        var result = new List<LevelVauesAssignManager.LevelValues>(file.sets.Count);
        for (int i = 0; i < file.sets.Count; i++) result.Add(BuildSet(file.sets[i], "sets[" + Num(i) + "]", resolve));
        return result;
    }

    private static LevelVauesAssignManager.LevelValues BuildSet(LevelSetEntry e, string at, Func<string, Template?> resolve)
    {
        int n = e.enemies.Count;
        if (n == 0) throw new ContentError(FileName, at + ".enemies", "at least one enemy", "an empty list");
        RequireLength(e.intervals.Count, n, at + ".intervals");
        RequireLength(e.sides.Count, n, at + ".sides");
        RequireLength(e.pauseSpawn.Count, n, at + ".pauseSpawn");
        if (e.hasBossFight && e.bosses.Count == 0)
            throw new ContentError(FileName, at + ".bosses", "a boss when hasBossFight is true", "an empty list");

        var set = new LevelVauesAssignManager.LevelValues { title = e.title, hasBossFight = e.hasBossFight };
        for (int k = 0; k < n; k++)
        {
            set.enemyListInLevel.Add(Resolve(e.enemies[k], at + ".enemies[" + Num(k) + "]", resolve));
            float wait = e.intervals[k];
            if (wait < 0f || float.IsNaN(wait) || float.IsInfinity(wait))
                throw new ContentError(FileName, at + ".intervals[" + Num(k) + "]", "a wait of 0 or more seconds", wait.ToString(CultureInfo.InvariantCulture));
            set.enemyAppearIntervals.Add(wait);
            set.enemySpawnDirection.Add(e.sides[k] switch
            {
                "Right" => FacingMode.Right,
                "Left" => FacingMode.Left,
                _ => throw new ContentError(FileName, at + ".sides[" + Num(k) + "]", "\"Right\" or \"Left\"", "\"" + e.sides[k] + "\""),
            });
            set.pauseSpawn.Add(e.pauseSpawn[k]);
        }
        for (int k = 0; k < e.bosses.Count; k++)
            set.bossListInLevel.Add(Resolve(e.bosses[k], at + ".bosses[" + Num(k) + "]", resolve));
        return set;
    }

    private static void RequireLength(int count, int enemies, string place)
    {
        if (count < enemies)
            throw new ContentError(FileName, place, "at least " + Num(enemies) + " entries (one per enemy)", Num(count));
    }

    private static Template Resolve(string name, string place, Func<string, Template?> resolve) =>
        resolve(name) ?? throw new ContentError(FileName, place, "the name of an enemy template", "\"" + name + "\"");

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
