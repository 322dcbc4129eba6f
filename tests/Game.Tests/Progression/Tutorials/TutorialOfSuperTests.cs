/*
 * Checks that the super tutorial is taught once per saved game. Each test gives the hero a move,
 * starts play through PlayUntilGamePlay and looks at the pointer and the enemy pause. The first
 * finishes the lesson and opens a second world on the same folder, while the second leaves the
 * level unfinished and plays again in the same world.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Tutorials;

/// <summary>The super tutorial's one-time rule across two launches on the same saved game.</summary>
public sealed class TutorialOfSuperTests
{
    private static void PlayUntilGamePlay(GameWorld w)
    {
        w.Ui.StartButtonFun();
        Assert.True(w.Host.TickUntil(() => w.States.gameStateCurrent == GameStates.GamePlay, 120));
        // A few more frames pass after the state changes, so that what starts with play has
        // appeared before it is checked.
        w.Host.Tick(3);
    }

    [Fact]
    public void Taught_once_in_the_first_level_with_an_owned_move_then_never_again_after_a_new_launch()
    {
        using var dir = new TempDataDir();
        using (var first = new GameWorld(dir.Path))
        {
            // Makes the move both owned and current without the shop. It must come before play
            // starts, as the tutorial is decided on entering play.
            first.Supers.AssignSuperMoveCurrentAfterMakingAccessible(first.Supers.superMovesAvailable[0]);
            PlayUntilGamePlay(first);
            Assert.True(first.SuperTutorial.parent!.ActiveInHierarchy);
            Assert.False(TutorialManager.instance!.LeftRightText!.ActiveInHierarchy, "the fight line gives way to the pointer");
            Assert.False(TutorialManager.instance.tutRunning);

            first.SuperUi.ButtonSuperFun();
            // The lesson is not done at the press itself, so up to 240 frames run until the flag
            // turns 1. Disposing the world earlier would leave nothing for the second launch to
            // find.
            Assert.True(first.Host.TickUntil(() => first.SuperTutorial.tutOfSuperDone == 1, 60 * 4));
        }

        using var second = new GameWorld(dir.Path);
        // Once the lesson is saved as done, its handler is missing from the list itself, not just
        // idle when called. This is read before play starts.
        Assert.DoesNotContain("TutorialOfSuper.TutorialSuperAppearOrNot", EventEntries.Of(second.States, "actionGamePlay"));
        PlayUntilGamePlay(second);
        Assert.False(second.SuperTutorial.parent!.ActiveInHierarchy);
        Assert.False(second.Spawner.pausedAllEnemyAttack);
        Assert.Equal(1, Prefs.GetInt(TutorialOfSuper.DoneKey, 0));
    }

    [Fact]
    public void A_level_left_before_the_press_offers_it_again_at_the_next_play()
    {
        using var w = new GameWorld();
        w.Supers.AssignSuperMoveCurrentAfterMakingAccessible(w.Supers.superMovesAvailable[0]);
        PlayUntilGamePlay(w);
        w.States.ChangeGameStateTo(GameStates.LevelResult);
        w.States.ChangeGameStateTo(GameStates.MenuIdle);
        w.Host.Tick(2);
        // Showing the pointer is not enough to count as taught: without the press the flag stays 0
        // through the result and the menu.
        Assert.Equal(0, w.SuperTutorial.tutOfSuperDone);

        PlayUntilGamePlay(w);
        Assert.True(w.SuperTutorial.parent!.ActiveInHierarchy);
        // The offer comes back in full, with the enemies' attacks held as well as the pointer
        // shown.
        Assert.True(w.Spawner.pausedAllEnemyAttack);
    }
}
