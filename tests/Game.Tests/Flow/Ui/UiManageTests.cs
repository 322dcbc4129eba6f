/*
 * Checks the UI shell: level progress, result panels, the next button and the delayed appearance
 * list. Shell wires a UiManage with plain objects into a FlowFixture and ticks once. The tests
 * then change the fixture's current level, level result or clock and read what the UI makes of it.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Ui;

public class UiManageTests
{
    private static (FlowFixture, UiManage) Shell()
    {
        var f = new FlowFixture();
        var ui = new SceneObject("Ui").AddComponent(new UiManage
        {
            panelMenuIdle = new SceneObject("Menu"),
            panelGamePlay = new SceneObject("GamePlay"),
            panelLevelResult = new SceneObject("Result"),
            panelLevelEnd = new SceneObject("End"),
            levelResultSuccess = new SceneObject("ResultWon"),
            levelResultFail = new SceneObject("ResultLost"),
            levelEndSuccess = new SceneObject("EndWon"),
            levelEndFail = new SceneObject("EndLost"),
        });
        f.Host.Tick();
        return (f, ui);
    }

    /// <summary>
    /// The share is one over the total with the boss included: nine enemies and a boss make ten, so
    /// nine kills give 0.9 and the boss's death gives 1.
    /// </summary>
    [Theory]
    [InlineData(10, false, 0, 0f)]
    [InlineData(10, false, 1, 0.1f)]
    [InlineData(10, false, 10, 1f)]
    [InlineData(9, true, 9, 0.9f)]
    [InlineData(9, true, 10, 1f)]
    public void The_completion_fraction_rises_by_one_share_per_kill(int enemies, bool boss, int kills, float expected)
    {
        var (f, ui) = Shell();
        using var _ = f;
        var c = f.Current;
        c.totalEnemiesCountInCurrentLevel = enemies + (boss ? 1 : 0);
        c.hasBossFight = boss;
        // The template is only counted in the lists here and not spawned, so its build action can
        // stay empty.
        var grunt = new Template("g", _ => { });
        for (int i = 0; i < enemies; i++) c.enemyListCurrentLevel.Add(grunt);
        if (boss) c.bossListCurrentLevel.Add(grunt);
        // A spawn moves an enemy to the live list and leaves the fraction alone.
        c.enemyListCurrentLevel.RemoveAt(0);
        c.enemyAliveCurrentLevel.Add(new SceneObject("spawned"));
        for (int k = 0; k < kills; k++)
        {
            // Kills take the spawned enemy first, then the waiting ones, and the boss last. With
            // ten enemies, one live and nine waiting, the first kill leaves nine of ten, hence
            // 0.1.
            if (k < enemies)
            {
                if (c.enemyAliveCurrentLevel.Count > 0) c.enemyAliveCurrentLevel.RemoveAt(0);
                else c.enemyListCurrentLevel.RemoveAt(0);
            }
            else c.bossListCurrentLevel.RemoveAt(0);
        }
        Assert.Equal(expected, ui.SliderFillBy(), 4);
    }

    [Fact]
    public void A_level_without_enemies_shows_no_progress()
    {
        var (f, ui) = Shell();
        using var _ = f;
        // With a total of zero the result must be a plain 0, not the NaN that a float division of
        // zero by zero would give.
        Assert.Equal(0f, ui.SliderFillBy());
    }

    [Fact]
    public void A_lost_level_shows_the_fail_variants_and_the_next_button_moves_on_and_resets()
    {
        var (f, ui) = Shell();
        using var _ = f;
        // No tick follows, so the panels have to switch within this call.
        f.Levels.ChangeLevelResultTypeTo(LevelResultType.Fail);
        Assert.True(ui.levelResultFail!.ActiveSelf);
        Assert.True(ui.levelEndFail!.ActiveSelf);
        Assert.False(ui.levelResultSuccess!.ActiveSelf);

        // The starting index belongs to the fixture, so the test compares against it rather than a
        // fixed number.
        int before = f.Management.levelIndexDisplayed;
        bool reviewAsked = false;
        ui.actionJustBeforeLevelEnd += () => reviewAsked = true;
        ui.NextButtonFun();
        Assert.True(reviewAsked);
        Assert.Equal(before + 1, f.Management.levelIndexDisplayed);
        Assert.Equal(GameStates.MenuIdle, f.States.gameStateCurrent);
    }

    [Fact]
    public void The_delayed_list_runs_once_after_its_wait_and_is_emptied()
    {
        var (f, ui) = Shell();
        using var _ = f;
        int runs = 0;
        ui.actionUiDelayed += () => runs++;
        ui.DelayedUiAppear(1f);
        f.Host.TickSeconds(0.9f);
        Assert.Equal(0, runs);
        f.Host.TickSeconds(0.2f);
        // Nothing was added since the first run, so a second appearance with no wait would raise
        // the count to 2 if the list had kept its action.
        ui.DelayedUiAppear(0f);
        f.Host.Tick(2);
        Assert.Equal(1, runs);
    }
}
