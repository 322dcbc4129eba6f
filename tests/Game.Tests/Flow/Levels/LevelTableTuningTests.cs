/*
 * Checks the settings that name the level tables and size the level blocks, both as shipped and
 * with values out of range.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Levels;

public sealed class LevelTableTuningTests
{
    [Fact]
    public void The_shipped_file_names_tables_the_game_has_and_loads_without_a_complaint()
    {
        using var host = HeadlessHost.Create();

        var tuning = LevelTableTuning.Load();

        // Each listed name must resolve to a text asset; a misspelt one would give null here.
        Assert.All(tuning.CsvList, name => Assert.NotNull(Resources.LoadTextAsset(name)));
        Assert.False(host.Runtime.Log.Contains(LogLevel.Error, "content/"));
    }

    [Theory]
    [InlineData(0, 6, "content/level-table.json: levelBlockSize: expected at least 1 level a block, found 0; using the default 5.")]
    [InlineData(5, -1, "content/level-table.json: levelBlocks: expected at least 1 block, found -1; using the default 6.")]
    public void A_block_value_below_one_is_named_and_the_default_holds(int size, int blocks, string message)
    {
        using var host = HeadlessHost.Create();

        var tuning = LevelTableTuning.Validated(new LevelTableTuning { LevelBlockSize = size, LevelBlocks = blocks });

        // Only the faulty value is replaced. The other one in each case already equals its
        // default, so the same pair, 5 and 6, is expected both times.
        Assert.Equal((5, 6), (tuning.LevelBlockSize, tuning.LevelBlocks));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, message));
    }
}
