/*
 * Checks how a level's values reach the running level: spawn waits are scaled by difficulty, a
 * set's lists are copied into the current level, and a reset clears them. Two further tests cover
 * the damage group read from Prefs and the menu correction on the first level. Most work goes
 * through FlowFixture, whose Current, Difficulty, Levels, States and Management act on shared
 * state, so the order of calls in a test matters.
 */
using System.Collections.Generic;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Levels;

public class LevelValuesTests
{
    /// <summary>
    /// A positive wait is multiplied and then raised to at least 0.15: 1 * 0.1 = 0.1 becomes 0.15,
    /// while 2 * 0.1 = 0.2 stands. Waits of 0 or below are not raised, so 0 and -1 come through as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData(0.1f, new[] { 0f, 1f, 2f }, new[] { 0f, 0.15f, 0.2f })]
    [InlineData(2f, new[] { 0f, 1f, 2f }, new[] { 0f, 2f, 4f })]
    [InlineData(1f, new[] { 0.05f, -1f }, new[] { 0.15f, -1f })]
    public void Spawn_waits_take_the_difficulty_factor_with_a_floor_for_positive_waits(float factor, float[] waits, float[] expected)
    {
        using var f = new FlowFixture();
        f.Difficulty.difficultyTweakMulEnemyAppearInterval = factor;
        f.Current.MakeListOfEnemyAppearIntervals(new List<float>(waits));
        Assert.Equal(expected.Length, f.Current.enemyAppearIntervals.Count);
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], f.Current.enemyAppearIntervals[i], 5);
    }

    [Fact]
    public void Loading_a_set_copies_its_lists_and_blow_factor_and_counts_the_boss_only_on_a_boss_level()
    {
        using var f = new FlowFixture();
        var grunt = new Template("Grunt", _ => { });
        var boss = new Template("Boss", _ => { });
        var bossLevel = new LevelVauesAssignManager.LevelValues
        {
            enemyListInLevel = { grunt, grunt, grunt },
            enemyAppearIntervals = { 0f, 1f, 1f },
            enemySpawnDirection = { FacingMode.Right, FacingMode.Left, FacingMode.Right },
            pauseSpawn = { false, true, false },
            hasBossFight = true,
            bossListInLevel = { boss },
            damageFactor = 1.6f,
        };
        // A boss is listed but hasBossFight is left unset, so the boss must be neither copied nor
        // counted.
        var plain = new LevelVauesAssignManager.LevelValues
        {
            enemyListInLevel = { grunt },
            enemyAppearIntervals = { 0f },
            enemySpawnDirection = { FacingMode.Left },
            pauseSpawn = { false },
            bossListInLevel = { boss },
        };

        f.Current.InitialTasksWithLevelValues(bossLevel);
        Assert.Equal(1.6f, f.Difficulty.difficultyTweakMulEnemyDamage);
        // Three enemies and one boss make four.
        Assert.Equal(4, f.Current.totalEnemiesCountInCurrentLevel);
        Assert.Single(f.Current.bossListCurrentLevel);
        // Adding to the current list must leave the set's own list at three, or playing a level
        // would alter its data for the next time.
        f.Current.enemySpawnDirection.Add(FacingMode.Left);
        Assert.Equal(3, bossLevel.enemySpawnDirection.Count);

        // Loading over the boss level shows that nothing lingers: the blow factor falls from 1.6
        // to 1 and the count from 4 to 1.
        f.Current.InitialTasksWithLevelValues(plain);
        Assert.False(f.Current.hasBossFight);
        Assert.Equal(1f, f.Difficulty.difficultyTweakMulEnemyDamage);
        Assert.Empty(f.Current.bossListCurrentLevel);
        Assert.Equal(1, f.Current.totalEnemiesCountInCurrentLevel);
    }

    [Fact]
    public void Reset_destroys_live_enemies_and_empties_what_is_still_to_come()
    {
        using var f = new FlowFixture();
        var a = new SceneObject("a");
        var b = new SceneObject("boss");
        f.Current.enemyAliveCurrentLevel.Add(a);
        f.Current.bossAliveCurrentLevel.Add(b);
        f.Current.enemyListCurrentLevel.Add(new Template("t", _ => { }));
        f.Levels.LevelReset();
        // The destroyed objects are checked only after a tick, once their removal has taken
        // effect.
        f.Host.Tick();
        Assert.False(a.IsAlive());
        Assert.False(b.IsAlive());
        Assert.Empty(f.Current.enemyListCurrentLevel);
    }

    /// <summary>
    /// Group 1 gives 0.5 and group 0 gives 1, whatever the scene holds. Group 3 keeps the scene's
    /// value if it is above 0, as with 0.8, and otherwise falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 7f, 0.5f)]
    [InlineData(0, 7f, 1f)]
    [InlineData(3, 0.8f, 0.8f)]
    [InlineData(3, 0f, 1f)]
    public void The_ab_damage_group_sets_the_multiplier(int group, float sceneValue, float expected)
    {
        using var host = HeadlessHost.Create();
        // The group is stored before the handler is added, so it is in place when the handler
        // reads it.
        Prefs.SetInt("difficulty_damagePP", group);
        var handler = new SceneObject("ab").AddComponent(new LevelABValueImpactHandler { abMultiplier = sceneValue });
        host.Tick();
        Assert.Equal(expected, handler.abMultiplier);
        Assert.Equal(group, handler.difficulty_damage);
    }

    [Fact]
    public void On_the_first_level_the_menu_hides_shop_and_cards_and_later_leaves_them()
    {
        using var f = new FlowFixture();
        var shop = new SceneObject("Shop");
        var cards = new SceneObject("Cards");
        var fix = new SceneObject("fix").AddComponent(new HardCodedCorrectionForParticularLevels { ShopUi = shop, LevelendCardsUi = cards });
        f.States.ChangeGameStateTo(GameStates.MenuIdle);
        Assert.False(shop.ActiveSelf);
        Assert.False(cards.ActiveSelf);

        shop.SetActive(true);
        // Moving past the first level ends the correction, so the shop shown by hand stays visible
        // when the menu comes back.
        f.Management.NextLevelUpdate();
        f.States.ChangeGameStateTo(GameStates.MenuIdle);
        Assert.True(shop.ActiveSelf);
        Assert.NotNull(fix);
    }
}
