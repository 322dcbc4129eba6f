/*
 * Checks when a bonus level falls due and which value set it uses, as a function of the interval
 * and the zero-based index of the level just won. With interval 3, index 5 is the sixth win: 6 / 3
 * = 2, the second bonus, so set 1; index 8 is the third bonus and returns to set 0. Interval 0
 * turns bonus levels off.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Bonus;

public sealed class BonusLevelDueTests
{
    // Asked after a won level, before the level number moves on; -1: no bonus level is due.
    [Theory]
    [InlineData(3, 0, -1)]
    [InlineData(3, 1, -1)]
    [InlineData(3, 2, 0)]
    [InlineData(3, 3, -1)]
    [InlineData(3, 5, 1)]
    [InlineData(3, 8, 0)]
    [InlineData(3, 11, 1)]
    [InlineData(0, 2, -1)]
    public void A_bonus_level_comes_after_every_third_won_level_and_the_two_sets_take_turns(float interval, int levelIndex, int expectedSet)
    {
        using var host = HeadlessHost.Create();
        var management = new SceneObject(host.Runtime, "Flow").AddComponent(new GameManagementMain { useSavedLevel = false, maxLevelIndex = 29 });
        management.LevelUpdateTo(levelIndex);
        var sets = new[] { new LevelVauesAssignManager.LevelValues { title = "set 0" }, new LevelVauesAssignManager.LevelValues { title = "set 1" } };
        var bonus = new SceneObject(host.Runtime, "Bonus").AddComponent(new BonusLevelEnemyListAssignManager
        {
            bonusLevelAppearIntervals = interval,
            bonusLevelValueSets = { sets[0], sets[1] },
        });

        Assert.Equal(expectedSet >= 0, bonus.BonusLevelWillAppearOrNot());
        // Compared by reference, so an equal copy of the set would not pass.
        if (expectedSet >= 0) Assert.Same(sets[expectedSet], bonus.GetBonusLevelValuesCurrent());
    }
}
