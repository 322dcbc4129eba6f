/*
 * Checks the order in which levels are played: the level indexes are cut into blocks, each block
 * is shuffled within itself, and the level that teaches the first super move is held at its own
 * place. The randomizer works beside GameManagementMain and SuperPowersUnlockSystem on one scene
 * object, which supply the level index and the unlock level. ShuffleLevels must run before
 * GetCurrentShuffleLevelOf has an order to look in.
 */
using System.Collections.Generic;
using System.Linq;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Levels;

public sealed class LevelNumberRandomizerTests
{
    // The first super move unlocks at this level index, so its tutorial comes on the next one.
    private const int FirstSuperUnlock = 0;

    private static LevelNumberRandomizer Order(HeadlessHost host, bool shuffle, int blocks = 2, int size = 5, int levelIndex = 0)
    {
        var flow = new SceneObject(host.Runtime, "GameFlow");
        // The highest index matches the blocks, for example 2 * 5 - 1 = 9. The saved level is
        // switched off so that the index passed in is the one that counts.
        flow.AddComponent(new GameManagementMain { useSavedLevel = false, maxLevelIndex = blocks * size - 1 }).levelIndex = levelIndex;
        flow.AddComponent(new SuperPowersUnlockSystem
        {
            superMovesAvailable = { new SuperPowersUnlockSystem.SuperMove { unlockAtLevelIndex = FirstSuperUnlock } },
        });
        return flow.AddComponent(new LevelNumberRandomizer { levelBlocks = blocks, levelBlockSize = size, shuffleLevels = shuffle });
    }

    [Fact]
    public void UnshuffledBlocksKeepTheirOrder()
    {
        using var host = HeadlessHost.Create();
        var order = Order(host, shuffle: false);
        order.ShuffleLevels();

        Assert.Equal(Enumerable.Range(0, 10), order.shuffledAllLevelIndexes);
        Assert.Equal(7, order.GetCurrentShuffleLevelOf(7));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachBlockPlaysItsOwnLevelsAndTheSuperTutorialLevelKeepsItsPlace(int seed)
    {
        using var host = HeadlessHost.Create(seed: seed);
        var order = Order(host, shuffle: true, blocks: 6, size: 5);
        order.ShuffleLevels();

        var all = order.shuffledAllLevelIndexes;
        Assert.Equal(30, all.Count);
        // Sorting each slice of five must give back its own range, 5 to 9 for block 1, which shows
        // that no level crosses into another block.
        for (int b = 0; b < 6; b++)
            Assert.Equal(Enumerable.Range(b * 5, 5), all.GetRange(b * 5, 5).OrderBy(i => i));
        Assert.Equal(FirstSuperUnlock + 1, all[FirstSuperUnlock + 1]);
        // A lookup also records its result in loadedShuffledLevelIndexCurrent, as the next line
        // shows.
        Assert.Equal(all[29], order.GetCurrentShuffleLevelOf(29));
        Assert.Equal(all[29], order.loadedShuffledLevelIndexCurrent);
    }

    [Fact]
    public void TheDrawIsUniform()
    {
        using var host = HeadlessHost.Create(seed: 5);
        var order = Order(host, shuffle: true, blocks: 1, size: 3);
        var seen = new Dictionary<string, int>();
        // Three levels have 3! = 6 orders, so 6000 draws give about 1000 of each. The range of 850
        // to 1150 leaves room for chance, and the fixed seed makes the run repeatable.
        for (int i = 0; i < 6000; i++)
        {
            string key = string.Join("", order.ShuffleABlock());
            seen[key] = seen.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(6, seen.Count);
        Assert.All(seen.Values, n => Assert.InRange(n, 850, 1150));
        // The returned list is the field l itself and not a copy, so a change to one shows in the
        // other.
        Assert.Same(order.ShuffleABlock(), order.l);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void AtGameStartTheOrderIsBuiltOnlyOnTheFirstLevel(int levelIndex, bool built)
    {
        using var host = HeadlessHost.Create();
        var order = Order(host, shuffle: false, levelIndex: levelIndex);
        order.ShuffleLevelsAtGameStart();

        Assert.Equal(built ? 10 : 0, order.shuffledAllLevelIndexes.Count);
    }

    [Fact]
    public void ALookupBeforeTheOrderExistsGivesTheDefault()
    {
        using var host = HeadlessHost.Create();
        var order = Order(host, shuffle: true);

        Assert.Equal(0, order.GetCurrentShuffleLevelOf(3));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Index out of bounds! Default is returned"));
    }

    [Fact]
    public void ATutorialLevelOutsideTheOrderLeavesTheOrderAsDrawn()
    {
        using var host = HeadlessHost.Create();
        // A single level fills only index 0, while the tutorial belongs at index 1. That place is
        // reported as an error and the order is left alone.
        var order = Order(host, shuffle: false, blocks: 1, size: 1);
        order.ShuffleLevels();

        Assert.Equal(new[] { 0 }, order.shuffledAllLevelIndexes);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "lies outside the shuffled order"));
    }
}
