/*
 * Plays the game through a virtual gamepad, from the menu to a won level, and checks the buttons
 * that fire the super move. PadFight brings a fresh world to GamePlay with pad presses alone, and
 * both tests go on from there. The long test works as a small bot: every ten frames it looks up
 * the nearest living enemy, notes which sides have lost one and strikes toward the nearest. It
 * fires the super once, after a kill on both sides.
 */
using System;
using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Input;

/// <summary>The game played with a scripted virtual gamepad only.</summary>
public sealed class PadFightTests
{
    /// <summary>
    /// Three buttons strike to each side; the bot takes them in turn, so a whole fight exercises
    /// all six.
    /// </summary>
    private static readonly PadButton[] LeftButtons = [PadButton.LeftShoulder, PadButton.DpadLeft, PadButton.FaceLeft];
    private static readonly PadButton[] RightButtons = [PadButton.RightShoulder, PadButton.DpadRight, PadButton.FaceRight];

    /// <summary>
    /// From the menu into the fight with the pad alone: the first A shows the ring on the start button, the next
    /// presses it; a press while the level counts in brings no ring onto the fight's pause button.
    /// </summary>
    private static GameWorld PadFight(int level = 0)
    {
        var w = new GameWorld(store: s => s.SetInt(GameManagementMain.LevelKey, level));
        // The saved-progress panel is closed first, so that the pad's ring lands on the start
        // button.
        PanelSavedProgress.instance!.DisAppearSavedProgressPanel();
        w.Host.Input.PadConnect().TapPad(PadButton.FaceDown);
        w.Host.Tick(4);
        Assert.Equal("Start Button", w.Host.Runtime.Ui.PadFocus?.SceneObject.Name);
        // The left shoulder is the press made while the level counts in.
        w.Host.Input.TapPad(PadButton.FaceDown).Wait(5).TapPad(PadButton.LeftShoulder);
        Assert.True(w.Host.TickUntil(() => w.States.gameStateCurrent == GameStates.GamePlay, 180));
        return w;
    }

    [Fact]
    public void A_virtual_pad_plays_a_level_to_a_win_striking_both_ways_and_firing_the_super()
    {
        using var w = PadFight(level: 2);
        Assert.Null(w.Host.Runtime.Ui.PadFocus);
        var killedOn = new HashSet<int>();
        // Each enemy's side of the hero when last seen alive: the side it fell on once it leaves the living.
        var lastSide = new Dictionary<EnemyHealth, int>();
        bool superFired = false;
        int press = 0;
        // The bound is 60 * 240 = 14400 frames, four minutes of play, so a fight that is never won
        // ends in a failed assertion and not in an endless loop.
        for (int frame = 0; frame < 60 * 240 && w.States.gameStateCurrent == GameStates.GamePlay; frame += 10)
        {
            float side = NearestSide(w, out var enemies);
            // An enemy counts as fallen when it is flagged dead or has left the living lists. Its
            // position may no longer be readable then, so the side noted in the round before is
            // used.
            foreach (var (e, s) in lastSide)
                if (e.isDead || !enemies.Contains(e)) killedOn.Add(s);
            lastSide.Clear();
            foreach (var e in enemies)
                if (!e.isDead) lastSide[e] = Math.Sign(e.Transform.Position.X - w.Hero.Transform.Position.X);
            // The super waits for a kill on both sides, so those kills are owed to the strikes and
            // not to the super.
            if (killedOn.Count == 2 && !superFired)
            {
                w.Supers.superMoveCurrent!.accessible = true;
                w.SuperUi.SuperUiEnable();
                w.SuperUi.FillSuperBy(100f);
                w.Host.Input.PadTrigger(right: true, 1f).PadTrigger(right: true, 0f);
                w.Host.Tick(2);
                superFired = w.Health.superMoveMode;
                Assert.True(superFired, "the right trigger fires a full super");
            }
            // Side is 0 when no living enemy is within reach, and then nothing is pressed and the
            // turn of the buttons does not advance.
            if (side != 0f) w.Host.Input.TapPad((side < 0f ? LeftButtons : RightButtons)[press++ % 3]);
            w.Host.Tick(10);
        }
        Assert.Equal(GameStates.LevelResult, w.States.gameStateCurrent);
        Assert.Equal(LevelResultType.Success, w.Levels.levelResultType);
        Assert.Equal(2, killedOn.Count);
        Assert.True(superFired);
    }

    [Theory]
    [InlineData(PadButton.LeftTrigger)]
    [InlineData(PadButton.RightTrigger)]
    [InlineData(PadButton.FaceUp)]
    public void Either_trigger_or_y_fires_a_full_super_and_nothing_while_paused(PadButton button)
    {
        using var w = PadFight();
        w.Supers.superMoveCurrent!.accessible = true;
        w.SuperUi.SuperUiEnable();
        w.SuperUi.FillSuperBy(100f);
        // The super is already full when the game is paused, so only the pause can hold it back.
        w.Host.Input.TapPad(PadButton.Start);
        Press(w, button);
        Assert.False(w.Health.superMoveMode, "a paused fight fires nothing");

        w.Host.Input.TapPad(PadButton.Start);
        w.Host.Tick(2);
        Press(w, button);
        Assert.True(w.Health.superMoveMode);
    }

    /// <summary>
    /// Triggers report how far they are pulled, so they are pulled to 1 and let go to 0; the Y
    /// button is simply tapped.
    /// </summary>
    private static void Press(GameWorld w, PadButton button)
    {
        if (button == PadButton.FaceUp) w.Host.Input.TapPad(button);
        else w.Host.Input.PadTrigger(button == PadButton.RightTrigger, 1f).PadTrigger(button == PadButton.RightTrigger, 0f);
        w.Host.Tick(3);
    }

    /// <summary>
    /// Returns -1 for left, 1 for right and 0 for nobody within 8 units, and hands out all listed
    /// enemies and bosses, dead ones included. With living enemies at -3 and 5 from the hero the
    /// answer is -1.
    /// </summary>
    private static float NearestSide(GameWorld w, out List<EnemyHealth> enemies)
    {
        enemies = new List<EnemyHealth>();
        float x = w.Hero.Transform.Position.X, nearest = float.MaxValue, side = 0f;
        foreach (var o in w.Current.enemyAliveCurrentLevel)
            if (o.GetComponent<EnemyHealth>() is { } h) enemies.Add(h);
        foreach (var o in w.Current.bossAliveCurrentLevel)
            if (o.GetComponent<EnemyHealth>() is { } h) enemies.Add(h);
        foreach (var h in enemies)
        {
            float d = h.Transform.Position.X - x;
            if (h.isDead || MathF.Abs(d) >= nearest || MathF.Abs(d) > 8f) continue;
            nearest = MathF.Abs(d);
            side = MathF.Sign(d);
        }
        return side;
    }
}
