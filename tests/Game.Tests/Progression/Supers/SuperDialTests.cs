/*
 * Tests the super-move dial first by itself and then inside a fight. Dial assembles a bare host
 * with a hero, his health, a canvas and one equipped move, and hands back the parts so that a test
 * can set ownership, fill and mode directly before calling the dial's methods. The last test takes
 * a GameWorld instead, because it needs play to have begun and the tester keys to be read there.
 */
using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Ui;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Supers;

public sealed class SuperDialTests
{
    /// <summary>The game's dial beside a hero, with one super move equipped.</summary>
    private static (HeadlessHost Host, SuperMoveUiManage Ui, SuperPowersUnlockSystem.SuperMove Move, HeroHealth Health) Dial()
    {
        var host = HeadlessHost.Create();
        var move = new SuperPowersUnlockSystem.SuperMove { title = "EARTH", trigger = CharAnimParams.SuperEarth };
        // The move is equipped but not marked as owned; a test sets accessible itself when it
        // needs ownership.
        new SceneObject(host.Runtime, "Supers").AddComponent(new SuperPowersUnlockSystem
        {
            superMovesAvailable = new List<SuperPowersUnlockSystem.SuperMove> { move },
            superMoveCurrent = move,
        });
        var hero = HeroBuilder.Build(new HeroTuning());
        var health = HeroHealthBuilder.Attach(hero, new HealthTuning());
        var canvas = new SceneObject(host.Runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        var dial = HudWidgets.SuperButton(canvas.Transform, 0f);
        var ui = dial.Root.AddComponent(new SuperMoveUiManage
        {
            buttonSuper = dial.Ready,
            parent = dial.Root,
            fillBarSuper = dial.Ring,
            heroAttack = hero.GetComponent<HeroAttackDodge>(),
        });
        // One frame runs before the parts are handed out, so tests meet components that have
        // already been through a tick.
        host.Tick();
        return (host, ui, move, health);
    }

    /// <summary>
    /// The first case shows the cap: 95 plus 10 stops at 100, not 105, and the button appears. An
    /// unowned move, or a super move in progress, leaves 50 at 50.
    /// </summary>
    [Theory]
    [InlineData(95f, true, false, 100f, true)]
    [InlineData(50f, true, false, 60f, false)]
    [InlineData(50f, false, false, 50f, false)]
    [InlineData(50f, true, true, 50f, false)]
    public void A_hit_charges_the_owned_move_outside_a_super_move_and_a_full_bar_shows_the_button(
        float before, bool owned, bool inSuperMove, float after, bool button)
    {
        var (host, ui, move, health) = Dial();
        using var _ = host;
        move.accessible = owned;
        health.superMoveMode = inSuperMove;
        ui.superFill = before;
        // The field was set directly, so the button and ring are brought into line with it before
        // the hit.
        ui.SuperUiValuesUpdate();

        ui.FillSuperBy(10f);

        Assert.Equal(after, ui.superFill);
        Assert.Equal(button, ui.buttonSuper!.ActiveSelf);
        // The ring takes a fraction of one, so a fill of 60 reads 0.6, compared to four decimal
        // places.
        Assert.Equal(after * 0.01f, ui.fillBarSuper!.FillAmount, 4);
    }

    [Fact]
    public void At_play_the_dial_shows_only_for_an_owned_move_and_the_s_key_presses_only_a_shown_button()
    {
        var (host, ui, move, _) = Dial();
        using var __ = host;
        ui.SuperUiEnable();
        Assert.False(ui.parent!.ActiveSelf);

        move.accessible = true;
        ui.SuperUiEnable();
        Assert.True(ui.parent.ActiveSelf);
        // The dial is visible but its bar is not full, so the key must do nothing yet.
        host.Input.TapKey(Key.S);
        host.Tick(2);
        Assert.False(ui.heroAttack!.GetComponent<HeroHealth>()!.superMoveMode);

        // A full bar makes the same key work, and the press spends all of it: the fill returns to
        // 0 and the button hides.
        ui.FillSuperBy(100f);
        host.Input.TapKey(Key.S);
        host.Tick(2);
        Assert.True(ui.heroAttack.GetComponent<HeroHealth>()!.superMoveMode);
        Assert.Equal(0f, ui.superFill);
        Assert.False(ui.buttonSuper!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_fight_the_s_key_fires_a_free_super_move_only_in_the_testers_build(bool tester)
    {
        using var w = new GameWorld();
        w.Ui.StartButtonFun();
        w.Host.TickSeconds(1f);
        Assert.Equal(GameStates.GamePlay, w.States.gameStateCurrent);
        // With the button hidden, the ordinary press is ruled out, so a super move after the S key
        // can come only from the tester's key.
        Assert.False(w.SuperUi.buttonSuper!.ActiveInHierarchy);
        // Set in both cases and not left to a default, so the outcome does not hang on the value
        // the flag had before.
        TesterKeys.Enabled = tester;

        w.Host.Input.TapKey(Key.S);
        w.Host.Tick(2);

        Assert.Equal(tester, w.Health.superMoveMode);
    }
}
