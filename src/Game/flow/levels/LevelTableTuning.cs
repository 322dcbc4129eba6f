using System.Text.Json.Serialization;
using Sidestrike.Game.Content;

namespace Sidestrike.Game.Flow;

/// <summary>The level tables and the shuffled order's blocks from content/level-table.json, each value checked as it is read.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record LevelTableTuning
{
    public const string ResourceName = "level-table";
    private const string FileName = "content/level-table.json";

    /// <summary>The level tables by resource name with extension; the game plays entry 1.</summary>
    public string[] CsvList { get; init; } = ["levels.csv", "levels.csv"];

    public int LevelBlockSize { get; init; } = 5;

    public int LevelBlocks { get; init; } = 6;

    public bool ShuffleLevels { get; init; } = true;

    public static LevelTableTuning Load() => Validated(TuningCheck.Load<LevelTableTuning>(ResourceName, FileName));

    public static LevelTableTuning Validated(LevelTableTuning? loaded)
    {
        var d = new LevelTableTuning();
        if (loaded == null)
        {
            TuningCheck.NotLoaded(FileName);
            return d;
        }
        return loaded with
        {
            CsvList = CsvListOf(loaded.CsvList, d.CsvList),
            LevelBlockSize = TuningCheck.AtLeast(FileName, "levelBlockSize", loaded.LevelBlockSize, d.LevelBlockSize, 1, "at least 1 level a block"),
            LevelBlocks = TuningCheck.AtLeast(FileName, "levelBlocks", loaded.LevelBlocks, d.LevelBlocks, 1, "at least 1 block"),
        };
    }

    // The game reads entry 1, so a list without it would leave the game with no level table.
    private static string[] CsvListOf(string[]? list, string[] fallback)
    {
        if (list is { Length: >= 2 }) return list;
        TuningCheck.Refused(FileName, "csvList", "two level tables, content files named with their extension",
            list == null ? "none" : "[" + string.Join(", ", list) + "]", "[" + string.Join(", ", fallback) + "]");
        return fallback;
    }
}
