/*
 * Plays whole GameWorld sessions to check super moves where they meet the time scale,
 * advertisements, income and the store. Stored values and the advertisement mode go in through the
 * constructor, so they are in place before the test drives the game. Own grants a move, PlayUntil
 * steps frames until a state arrives, and CloseAd acts for the viewer. Waits for a condition have
 * a frame limit, so a stalled flow fails the test instead of hanging it.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Supers;

/// <summary>The super moves in the real game: the tutorial's first use, the paused offer after later uses, the claim and the stored state.</summary>
public sealed class SuperMoveGameTests
{
    /// <summary>
    /// Goes through the system's own call instead of setting the accessible flag, so the move is
    /// also equipped and its index stored, which the restart test depends on.
    /// </summary>
    private static void Own(GameWorld w, int index) => w.Supers.AssignSuperMoveCurrentAfterMakingAccessible(w.Supers.superMovesAvailable[index]);

    private static void PlayUntil(GameWorld w, GameStates state) => Assert.True(w.Host.TickUntil(() => w.States.gameStateCurrent == state, 600));

    /// <summary>Closes the advertisement on screen, after its reward when <paramref name="watch"/>.</summary>
    private static void CloseAd(GameWorld w, bool watch)
    {
        var ads = w.Host.Runtime.Services.Kit.Ads;
        Assert.True(w.Host.TickUntil(() => ads.Active != null, 600), "no advertisement came");
        // The reward must be earned before Close, because closing ends the viewing.
        if (watch) Assert.True(w.Host.TickUntil(() => ads.IsRewardEarned, 60 * 10));
        ads.Close();
        w.Host.Tick(2);
    }

    [Fact]
    public void The_first_fight_with_an_owned_move_runs_the_tutorial_and_its_first_use_needs_no_advertisement()
    {
        using var w = new GameWorld();
        Own(w, 0);
        w.Ui.StartButtonFun();
        PlayUntil(w, GameStates.GamePlay);
        w.Host.Tick(3);

        Assert.True(w.SuperTutorial.parent!.ActiveInHierarchy);
        Assert.True(w.SuperUi.buttonSuper!.ActiveInHierarchy, "the tutorial fills the bar and the dial shows its button");
        Assert.True(w.Spawner.pausedAllEnemyAttack);

        // Using the move lets the enemies attack again at once. The stored tutorial mark is
        // checked only after the 2.5 seconds that follow.
        w.SuperUi.ButtonSuperFun();
        Assert.False(w.Spawner.pausedAllEnemyAttack);
        w.Host.TickSeconds(2.5f);
        Assert.Equal(1, Prefs.GetInt(TutorialOfSuper.DoneKey, 0));
        Assert.Null(w.Host.Runtime.Services.Kit.Ads.Active);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(AdsMode.Ok)]
    [InlineData(AdsMode.Fail)]
    public void A_later_use_freezes_the_fight_for_an_offer_and_either_outcome_resumes_it(AdsMode mode)
    {
        // The stored mark makes this a later use, so no tutorial fills the bar and the test has to
        // charge it by hand before pressing the button.
        using var w = new GameWorld(store: s => s.SetInt(TutorialOfSuper.DoneKey, 1), ads: mode);
        Own(w, 0);
        w.Ui.StartButtonFun();
        PlayUntil(w, GameStates.GamePlay);
        w.SuperUi.FillSuperBy(100f);
        w.SuperUi.ButtonSuperFun();

        // The offer comes when super-move mode ends. With an advertisement on its way the time
        // scale is 0, yet the frame-counted waits in CloseAd still advance. In the failing mode
        // none is closed and the scale must be back at 1 two frames later.
        Assert.True(w.Host.TickUntil(() => !w.Health.superMoveMode, 60 * 4));
        if (mode == AdsMode.Ok)
        {
            Assert.Equal(0f, Time.TimeScale);
            CloseAd(w, watch: true);
        }
        w.Host.Tick(2);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(0, AdsMode.Ok, true)]
    // Level 6 (LEVEL 7) has no skin, weapon or bonus offer after the claim.
    [InlineData(6, AdsMode.Ok, true)]
    [InlineData(6, AdsMode.Fail, false)]
    public void The_claim_pays_the_multiplier_times_the_income_once_on_success_and_nothing_on_failure(int level, AdsMode mode, bool paid)
    {
        using var w = new GameWorld(store: s => s.SetInt(GameManagementMain.LevelKey, level), ads: mode);
        w.Accounts.AddCurrentLevelIncomeBy(20f);
        // Read after the income is recorded, so the expected difference is the claim alone: a
        // multiplier of 2 on an income of 20 must add 40.
        float before = w.Accounts.balanceCurrent;
        w.Levels.ChangeLevelResultTypeTo(LevelResultType.Success);
        w.States.ChangeGameStateTo(GameStates.LevelEnd);
        // The first level's bar offers the first move; it is taken to reach the claim.
        w.Host.TickSeconds(0.7f);
        if (w.Supers.superUnlockedPopUpPrompt!.ActiveSelf) w.Supers.SuperMoveRvShowFun();
        Assert.True(w.Multiplier!.running);

        w.Supers.DoubleIncomeRvFunDelayed();
        // The multiplier was still running up to the claim, so its value is read from the bar
        // right after the call instead of being assumed.
        float multi = w.Multiplier.multiValue;
        Assert.True(multi >= 2f);
        // Level 0 has to reach the menu with no advertisement closed. Level 6 needs a watched one
        // to be paid, and in the failing mode there is none to close.
        if (level > 0 && mode == AdsMode.Ok) CloseAd(w, watch: true);
        PlayUntil(w, GameStates.MenuIdle);
        // The extra second gives a second payment time to show up in the balance. The level
        // advances whether or not the claim paid.
        w.Host.TickSeconds(1f);

        Assert.Equal(paid ? before + multi * 20f : before, w.Accounts.balanceCurrent, 3);
        Assert.Equal(level + 1, w.Management.levelIndexDisplayed);
    }

    [Fact]
    public void The_owned_and_equipped_move_survive_a_restart()
    {
        using var dir = new TempDataDir();
        // The first world is disposed at the end of this block, before the second opens the same
        // folder. The folder was declared first, so it is removed last, after the second world has
        // closed.
        using (var first = new GameWorld(dir.Path))
        {
            Own(first, 2);
            Assert.Equal(2, Prefs.GetInt(SuperPowersUnlockSystem.EquippedKey, -1));
        }
        // At level index 20 move 1 is expected to be unlocked but not owned, so a restart must
        // keep those two flags apart.
        using var second = new GameWorld(dir.Path, store: s => s.SetInt(GameManagementMain.LevelKey, 20));

        Assert.Same(second.Supers.superMovesAvailable[2], second.Supers.superMoveCurrent);
        Assert.True(second.Supers.superMoveCurrent!.accessible);
        Assert.False(second.Supers.superMovesAvailable[1].accessible);
        Assert.True(second.Supers.superMovesAvailable[1].unlocked);
    }
}
