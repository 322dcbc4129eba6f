/*
 * Checks the level value sets that designers write and turns them into the LevelValues the fight
 * uses. Load reads the file and passes it to Build, which refuses an empty list; BuildSets then
 * converts the entries one by one through BuildSet. Enemy and boss names become templates through
 * the caller's resolve function. The first broken rule throws a ContentError naming the file and
 * the place, so a caller gets the full list or none of it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Content;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// Turns content/levels.json into level value sets, refusing anything the fight could not play; the bonus levels'
/// file shares its rules for the sets it holds.
/// </summary>
public static class LevelSetsLoader
{
    public const string ResourceName = "levels";
    private const string FileName = "levels.json";

    /// <summary>Loads and checks the sets; <paramref name="resolve"/> finds an enemy template by name.</summary>
    /// <exception cref="ContentError">The file is missing, empty or breaks a rule.</exception>
    public static List<LevelVauesAssignManager.LevelValues> Load(ResourceLoader resources, Func<string, Template?> resolve)
    {
        var file = ContentFile.Load<LevelSetsFile>(resources, ResourceName, FileName);
        return Build(file, resolve);
    }

    /// <summary>
    /// The refusal of an empty list sits here and not in BuildSets, which returns an empty result
    /// for no entries.
    /// </summary>
    public static List<LevelVauesAssignManager.LevelValues> Build(LevelSetsFile file, Func<string, Template?> resolve)
    {
        if (file.sets.Count == 0) throw new ContentError(FileName, "sets", "at least one level value set", "an empty list");
        return BuildSets(file.sets, FileName, resolve);
    }

    /// <summary>The sets of <paramref name="entries"/> in order, each checked; errors name <paramref name="fileName"/> and "sets[i]".</summary>
    /// <exception cref="ContentError">A set breaks a rule.</exception>
    public static List<LevelVauesAssignManager.LevelValues> BuildSets(List<LevelSetEntry> entries, string fileName, Func<string, Template?> resolve)
    {
        var result = new List<LevelVauesAssignManager.LevelValues>(entries.Count);
        for (int i = 0; i < entries.Count; i++) result.Add(BuildSet(entries[i], fileName, "sets[" + Num(i) + "]", resolve));
        return result;
    }

    /// <summary>
    /// The enemy count n sets the length of the whole set: the lists beside it are read by the same
    /// index k, so their lengths are checked before the loop.
    /// </summary>
    private static LevelVauesAssignManager.LevelValues BuildSet(LevelSetEntry e, string file, string at, Func<string, Template?> resolve)
    {
        int n = e.enemies.Count;
        if (n == 0) throw new ContentError(file, at + ".enemies", "at least one enemy", "an empty list");
        RequireLength(e.intervals.Count, n, file, at + ".intervals");
        RequireLength(e.sides.Count, n, file, at + ".sides");
        RequireLength(e.pauseSpawn.Count, n, file, at + ".pauseSpawn");
        if (e.hasBossFight && e.bosses.Count == 0)
            throw new ContentError(file, at + ".bosses", "a boss when hasBossFight is true", "an empty list");

        // NaN compares false with everything, so "<= 0" alone would let it through; IsFinite stops
        // it and the infinities.
        if (!float.IsFinite(e.damage) || e.damage <= 0f)
            throw new ContentError(file, at + ".damage", "a factor above 0 on the enemies' blows", e.damage.ToString(CultureInfo.InvariantCulture));

        var set = new LevelVauesAssignManager.LevelValues { title = e.title, hasBossFight = e.hasBossFight, damageFactor = e.damage };
        for (int k = 0; k < n; k++)
        {
            set.enemyListInLevel.Add(Resolve(e.enemies[k], file, at + ".enemies[" + Num(k) + "]", resolve));
            float wait = e.intervals[k];
            if (wait < 0f || float.IsNaN(wait) || float.IsInfinity(wait))
                throw new ContentError(file, at + ".intervals[" + Num(k) + "]", "a wait of 0 or more seconds", wait.ToString(CultureInfo.InvariantCulture));
            set.enemyAppearIntervals.Add(wait);
            // The match is exact, capitals included: "left" is refused.
            set.enemySpawnDirection.Add(e.sides[k] switch
            {
                "Right" => FacingMode.Right,
                "Left" => FacingMode.Left,
                _ => throw new ContentError(file, at + ".sides[" + Num(k) + "]", "\"Right\" or \"Left\"", "\"" + e.sides[k] + "\""),
            });
            set.pauseSpawn.Add(e.pauseSpawn[k]);
        }
        // Bosses are resolved even when hasBossFight is false, so an unknown name there still
        // fails the load.
        for (int k = 0; k < e.bosses.Count; k++)
            set.bossListInLevel.Add(Resolve(e.bosses[k], file, at + ".bosses[" + Num(k) + "]", resolve));
        return set;
    }

    /// <summary>
    /// Only a shorter list is refused. With 3 enemies, 2 intervals throw, while 5 pass and the last
    /// two are never read.
    /// </summary>
    private static void RequireLength(int count, int enemies, string file, string place)
    {
        if (count < enemies)
            throw new ContentError(file, place, "at least " + Num(enemies) + " entries (one per enemy)", Num(count));
    }

    /// <summary>
    /// A null from resolve becomes an error with its place, such as sets[2].enemies[0].
    /// </summary>
    private static Template Resolve(string name, string file, string place, Func<string, Template?> resolve) =>
        resolve(name) ?? throw new ContentError(file, place, "the name of an enemy template", "\"" + name + "\"");

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
