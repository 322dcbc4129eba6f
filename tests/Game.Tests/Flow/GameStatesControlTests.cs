/*
 * Fixes the timing and order of state changes, counted in frames at 60 ticks a second. A change
 * without a delay runs its listeners inside the call, while a delayed one waits for the host to
 * tick. The tests therefore alternate calls with exact tick counts, and read the recorder or a
 * listener to see what was entered and when.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow;

public class GameStatesControlTests
{
    [Fact]
    public void Start_runs_game_start_and_level_start_in_one_frame_and_game_play_half_a_second_later()
    {
        using var f = new FlowFixture();
        string order = "";
        f.States.actionGameStart += () => order += "GameStart@" + Time.FrameCount + ";";
        f.States.actionLevelStart += () => order += "LevelStart@" + Time.FrameCount + ";";
        f.States.actionGamePlay += () => order += "GamePlay@" + Time.FrameCount + ";";
        // Read before the change, so equal numbers prove that GameStart and LevelStart both ran
        // within the call, with no tick between them.
        int frame = Time.FrameCount;

        f.States.ChangeGameStateTo(GameStates.GameStart);
        Assert.Equal(GameStates.LevelStart, f.States.GetCurrentGameState());
        // Half a second is 30 ticks: after 29 the state must still hold, and the next one brings
        // GamePlay.
        f.Host.Tick(29);
        Assert.Equal(GameStates.LevelStart, f.States.gameStateCurrent);
        f.Host.Tick();

        Assert.Equal($"GameStart@{frame};LevelStart@{frame};GamePlay@{frame + 30};", order);
        Assert.Equal(new[] { "MenuIdle", "GameStart", "LevelStart", "GamePlay" }, f.StatesEntered());
    }

    /// <summary>
    /// The hop to GamePlay set by GameStart still fires at tick 10 + 20 = 30, although the menu was
    /// entered in between. Code that leaves a state early must expect such a late change.
    /// </summary>
    [Fact]
    public void A_delayed_change_is_never_cancelled_by_a_later_change()
    {
        using var f = new FlowFixture();
        f.States.ChangeGameStateTo(GameStates.GameStart);
        f.Host.Tick(10);
        f.States.ChangeGameStateTo(GameStates.MenuIdle);
        f.Host.Tick(20);
        Assert.Equal(GameStates.GamePlay, f.States.gameStateCurrent);
    }

    [Fact]
    public void A_zero_second_change_waits_for_a_later_frame_and_re_entering_runs_the_list_again()
    {
        using var f = new FlowFixture();
        int menus = 0;
        f.States.actionMenuIdle += () => menus++;
        f.States.ChangeGameStateTo(GameStates.MenuIdle, 0f);
        Assert.Equal(0, menus);
        f.Host.Tick();
        f.States.ChangeGameStateTo(GameStates.MenuIdle);
        // One entry from the delayed change and one from the direct call, made while already in
        // MenuIdle. The entry at boot came before the listener and is not counted.
        Assert.Equal(2, menus);
    }

    [Fact]
    public void A_lost_level_reaches_level_end_one_and_a_half_seconds_after_the_result_and_a_late_close_is_ignored()
    {
        using var f = new FlowFixture();
        f.States.ChangeGameStateTo(GameStates.GameStart);
        f.Host.TickSeconds(0.5f);
        f.Levels.ChangeLevelResultTypeTo(LevelResultType.Fail);
        f.States.ChangeGameStateTo(GameStates.LevelResult);
        // 90 ticks are the full 1.5 seconds, and LevelEnd comes on the tick after them.
        f.Host.Tick(90);
        Assert.Equal(GameStates.LevelResult, f.States.gameStateCurrent);
        f.Host.Tick();
        Assert.Equal(GameStates.LevelEnd, f.States.gameStateCurrent);

        // The level has already ended, so the close must not add a second LevelEnd to the recorded
        // list.
        f.States.InterStitialAdCloseFun();
        f.Host.Tick(2);
        Assert.Equal(new[] { "MenuIdle", "GameStart", "LevelStart", "GamePlay", "LevelResult", "LevelEnd" }, f.StatesEntered());
    }

    [Fact]
    public void Time_freeze_holds_the_pending_hop_to_game_play()
    {
        using var f = new FlowFixture();
        f.States.ChangeGameStateTo(GameStates.GameStart);
        f.Management.TimeFreeze();
        // Far longer than the half-second delay, so only a held clock can keep the state at
        // LevelStart.
        f.Host.TickSeconds(3f);
        Assert.Equal(GameStates.LevelStart, f.States.gameStateCurrent);
        f.Management.TimeUnFreeze();
        f.Host.TickSeconds(0.5f);
        Assert.Equal(GameStates.GamePlay, f.States.gameStateCurrent);
    }
}
