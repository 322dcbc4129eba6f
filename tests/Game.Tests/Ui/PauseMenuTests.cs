/*
 * Plays the pause menu in the real headless game through keys, pointer, gamepad and window focus.
 * Most tests begin with InFight, which brings a fresh world into a running fight, then queue input
 * on the host and tick frames so that the game can act on it. They check the pause state together
 * with its effects: the time scale, the clock, the drawing order, the hero and the money. A few
 * check where a pause must not open at all.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Ui;

public sealed class PauseMenuTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do with a using
    /// declaration right after the call. The state is asserted here so that a fight that never
    /// began fails at this point, not as a fault of the pause menu.
    /// </summary>
    private static (GameWorld World, PauseControl Pause) InFight()
    {
        var w = new GameWorld();
        PanelSavedProgress.instance!.DisAppearSavedProgressPanel();
        w.Click("Start Button");
        w.Host.Tick(40);
        Assert.Equal(GameStates.GamePlay, w.States.gameStateCurrent);
        return (w, w.Find("GamePlay Panel").GetComponent<PauseControl>()!);
    }

    /// <summary>
    /// A scale of 0.25 tells giving back the found value apart from simply setting 1.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void Escape_opens_and_closes_the_menu_and_gives_back_the_time_scale_it_found(float scale)
    {
        var (w, pause) = InFight();
        using var _ = w;
        Time.TimeScale = scale;

        w.Host.Input.TapKey(Key.Escape);
        w.Host.Tick(2);
        Assert.True(pause.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        // The frames go on while paused, but the game's clock must not gain anything over thirty
        // of them.
        double before = w.Host.Runtime.Clock.TotalTime;
        w.Host.Tick(30);
        Assert.Equal(before, w.Host.Runtime.Clock.TotalTime);

        w.Host.Input.TapKey(Key.Escape);
        w.Host.Tick(2);
        Assert.False(pause.IsPaused);
        Assert.Equal(scale, Time.TimeScale);
    }

    [Fact]
    public void Controls_shows_the_keys_and_escape_or_back_returns_to_the_choices()
    {
        var (w, pause) = InFight();
        using var _ = w;
        w.Click("Pause Button");
        w.Click("Controls Keys Button");
        Assert.True(pause.ShowsKeys);
        Assert.True(pause.keyRows!.ActiveSelf, "opened with the pointer, the card names the keys");
        Assert.False(w.Find("Pause Menu").ActiveSelf);

        // Escape goes back one level at a time: from the keys card it returns to the choices, and
        // the game stays paused.
        w.Host.Input.TapKey(Key.Escape);
        w.Host.Tick(2);
        Assert.True(pause.IsPaused);
        Assert.False(pause.ShowsKeys);

        w.Click("Controls Keys Button");
        w.Click("Keys Back Button");
        Assert.True(w.Find("Pause Menu").ActiveSelf);
        Assert.True(pause.IsPaused);
    }

    [Fact]
    public void Quit_to_menu_abandons_the_level_keeps_the_money_and_drops_a_pending_result()
    {
        var (w, pause) = InFight();
        using var _ = w;
        // The added money gives the balance a known change to lose; it is compared below both in
        // memory and in the stored preferences.
        w.Accounts.AddBalanceBy(120f, false);
        float balance = w.Accounts.balanceCurrent;
        int level = w.Management.levelIndexDisplayed;
        // As a death or the last kill leaves it: the result is due after a delay.
        w.States.ChangeGameStateTo(GameStates.LevelResult, 1f);

        w.Click("Pause Button");
        w.Click("Quit To Menu Button");
        // These frames give the delayed result its chance to arrive; ending in MenuIdle shows that
        // quitting dropped it.
        w.Host.Tick(180);

        Assert.Equal(GameStates.MenuIdle, w.States.gameStateCurrent);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(w.Find("Menu Panel").ActiveInHierarchy);
        Assert.Empty(w.Current.enemyAliveCurrentLevel);
        Assert.Equal(balance, w.Accounts.balanceCurrent);
        Assert.Equal(balance, Prefs.GetFloat(AccountsManager.BalanceKey, 0f));
        Assert.Equal(level, w.Management.levelIndexDisplayed);

        // A second start shows that the abandoned level leaves nothing behind that blocks the next
        // fight.
        w.Click("Start Button");
        w.Host.Tick(40);
        Assert.Equal(GameStates.GamePlay, w.States.gameStateCurrent);
    }

    [Fact]
    public void The_veil_lies_over_the_first_fights_line()
    {
        var (w, pause) = InFight();
        using var _ = w;
        Assert.True(w.Find("Fight Tutorial").ActiveSelf);
        var layers = new System.Collections.Generic.List<Transform>(w.Find("GamePlay Panel").Transform.Children);
        // Later siblings draw over earlier ones, so the higher index is the one on top.
        Assert.True(layers.IndexOf(pause.veil!.Transform) > layers.IndexOf(w.Find("Fight Tutorial").Transform));
    }

    [Theory]
    [InlineData("Money")]
    [InlineData("Left Attention")]
    [InlineData("Right Attention")]
    public void The_fights_money_and_side_arrows_draw_under_the_veil(string name)
    {
        var (w, pause) = InFight();
        using var _ = w;
        // The walk starts at the panel's parent, so it also covers objects that lie beside the
        // panel and not in it.
        var screens = w.Find("GamePlay Panel").Transform.Parent!;
        // The screens canvas draws in hierarchy order, each object before its children.
        var order = new System.Collections.Generic.List<Transform>();
        void Walk(Transform t)
        {
            order.Add(t);
            foreach (var c in t.Children) Walk(c);
        }
        Walk(screens);
        var shown = order.FindAll(t => t.SceneObject.Name == name);
        // Without this a name that matches nothing would pass, as the loop below would have
        // nothing to check.
        Assert.NotEmpty(shown);
        foreach (var t in shown) Assert.True(order.IndexOf(t) < order.IndexOf(pause.veil!.Transform), name + " draws over the veil");
    }

    [Fact]
    public void The_tap_pads_take_no_press_under_the_veil()
    {
        var (w, _) = InFight();
        using var __ = w;
        bool commanded = false;
        w.TouchMode.ActionRightLeftButClick += () => commanded = true;
        w.Click("Pause Button");
        w.Click("Left Button");
        Assert.False(commanded);
        w.Click("Resume Button");
        // The same click works after the resume, so the silence before it came from the pause and
        // not from a click that missed.
        w.Click("Left Button");
        Assert.True(commanded);
    }

    /// <summary>
    /// Each key is tried over the pause choices and again with the settings open on top of them.
    /// </summary>
    [Theory]
    [InlineData(Key.A, false)]
    [InlineData(Key.D, false)]
    [InlineData(Key.S, false)]
    [InlineData(Key.A, true)]
    [InlineData(Key.D, true)]
    [InlineData(Key.S, true)]
    public void The_play_keys_do_nothing_while_paused_nor_after_the_resume(Key key, bool underSettings)
    {
        var (w, pause) = InFight();
        using var _ = w;
        TesterKeys.Enabled = true;
        bool commanded = false;
        w.Mover.actionKeyCommand += () => commanded = true;
        float x = w.Hero.Transform.Position.X;
        w.Click("Pause Button");
        if (underSettings) w.Click("Pause Settings Button");

        w.Host.Input.TapKey(key);
        w.Host.Tick(3);
        if (underSettings) w.Click("Settings Back Button");
        w.Click("Resume Button");
        // The extra frames after the resume would show a press that was held back during the pause
        // and acted on late.
        w.Host.Tick(30);

        Assert.False(pause.IsPaused);
        Assert.False(commanded);
        Assert.False(w.Mover.moving);
        Assert.False(w.Health.superMoveMode);
        Assert.Equal(x, w.Hero.Transform.Position.X);
    }

    [Fact]
    public void Quit_game_asks_the_host_to_close()
    {
        var (w, _) = InFight();
        using var __ = w;
        w.Click("Pause Button");
        w.Click("Quit Game Button");
        // The request is a flag on the runtime, so the test can read it after the click and
        // dispose the world as usual.
        Assert.True(w.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void Losing_focus_pauses_the_fight_and_regaining_it_leaves_the_choice_to_the_player()
    {
        var (w, pause) = InFight();
        using var _ = w;
        w.Host.Input.Focus(false);
        w.Host.Tick(2);
        Assert.True(pause.IsPaused);
        // Regaining focus must not undo the pause; only the click on Resume brings the time scale
        // back.
        w.Host.Input.Focus(true);
        w.Host.Tick(2);
        Assert.True(pause.IsPaused);
        w.Click("Resume Button");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_computer_player_plays_on_in_a_window_left_in_the_background()
    {
        var (w, pause) = InFight();
        using var _ = w;
        // With this component in the scene, the same loss of focus that pauses a player's fight
        // must leave it running.
        new SceneObject(w.Host.Runtime, "Autoplay").AddComponent<Sidestrike.Game.Autoplay.AutoplayPlayer>();
        w.Host.Tick();
        w.Host.Input.Focus(false);
        w.Host.Tick(2);
        Assert.False(pause.IsPaused);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("focus")]
    [InlineData("button")]
    public void Nothing_pauses_over_an_advertisement(string how)
    {
        var (w, pause) = InFight();
        using var _ = w;
        TamselKit.Ads.CreateShowRequest(AdFormat.Rewarded).Show();
        w.Host.Tick(2);
        // Makes sure the advertisement is really up, or the test would prove nothing.
        Assert.NotEqual(AdStage.None, TamselKit.Ads.Stage);
        // Read after the advertisement opened, so the comparison below holds whatever scale it
        // runs at.
        float scale = Time.TimeScale;

        // The button's handler is invoked directly, since a click could be stopped by whatever
        // covers the button; the refusal has to come from behind the handler.
        if (how == "escape") w.Host.Input.TapKey(Key.Escape);
        else if (how == "focus") w.Host.Input.Focus(false);
        else w.Find("Pause Button").GetComponent<Button>()!.OnClick.Invoke();
        w.Host.Tick(2);

        Assert.False(pause.IsPaused);
        Assert.Equal(scale, Time.TimeScale);
    }

    [Fact]
    public void Escape_in_the_menu_and_over_a_result_opens_nothing()
    {
        using var w = new GameWorld();
        PanelSavedProgress.instance!.DisAppearSavedProgressPanel();
        var pause = w.Find("GamePlay Panel").GetComponent<PauseControl>()!;
        w.Host.Input.TapKey(Key.Escape);
        w.Host.Tick(2);
        Assert.False(pause.IsPaused);

        w.Click("Start Button");
        w.Host.Tick(40);
        w.States.ChangeGameStateTo(GameStates.LevelResult);
        // Escape and the loss of focus are queued together, so neither may open the menu over a
        // result.
        w.Host.Input.TapKey(Key.Escape).Focus(false);
        w.Host.Tick(3);
        Assert.False(pause.IsPaused);
    }

    [Fact]
    public void Start_pauses_the_pad_works_the_choices_with_its_ring_and_b_goes_back_then_resumes()
    {
        var (w, pause) = InFight();
        using var _ = w;
        var ui = w.Host.Runtime.Ui;
        w.Host.Input.PadConnect().TapPad(PadButton.Start);
        w.Host.Tick(3);
        Assert.True(pause.IsPaused);

        // The first press down only brings up the ring, on Resume; the next one moves it to the
        // settings, which FaceDown opens.
        w.Host.Input.TapPad(PadButton.DpadDown);
        w.Host.Tick(2);
        Assert.Equal("Resume Button", ui.PadFocus?.SceneObject.Name);
        w.Host.Input.TapPad(PadButton.DpadDown).TapPad(PadButton.FaceDown);
        w.Host.Tick(4);
        Assert.True(pause.settings!.IsOpen);
        // B closes the settings through their BACK button, and the game stays paused.
        w.Host.Input.TapPad(PadButton.FaceRight);
        w.Host.Tick(3);
        Assert.False(pause.settings.IsOpen);
        Assert.True(pause.IsPaused);

        // The frames grow with the chain of taps: two taps get 4 frames, three get 6 and these
        // four get 8.
        w.Host.Input.TapPad(PadButton.DpadDown).TapPad(PadButton.DpadDown).TapPad(PadButton.DpadDown).TapPad(PadButton.FaceDown);
        w.Host.Tick(8);
        Assert.True(pause.ShowsKeys);
        Assert.True(pause.padRows!.ActiveSelf, "the controls card names the pad's buttons");
        Assert.False(pause.keyRows!.ActiveSelf);
        w.Host.Input.TapPad(PadButton.DpadUp);
        w.Host.Tick(2);
        Assert.Equal("Keys Back Button", ui.PadFocus?.SceneObject.Name);

        // The first B leaves the controls card and stays paused; only the second, pressed on the
        // choices, resumes.
        w.Host.Input.TapPad(PadButton.FaceRight);
        w.Host.Tick(2);
        Assert.True(pause.IsPaused);
        Assert.False(pause.ShowsKeys);
        Assert.False(w.Mover.moving, "B in a pause menu is no strike");

        w.Host.Input.TapPad(PadButton.FaceRight);
        w.Host.Tick(3);
        Assert.False(pause.IsPaused);
        // Resuming must take away both the ring and the navigation, or the pad would work buttons
        // while it fights.
        Assert.Null(ui.PadFocus);
        Assert.False(ui.PadNavigationEnabled, "in the running fight the pad's buttons are moves");
    }

    /// <summary>
    /// The settings are closed once with B and once by pressing their BACK button, as each way
    /// leaves the ring in a different situation.
    /// </summary>
    [Theory]
    [InlineData(PadButton.FaceRight)]
    [InlineData(PadButton.FaceDown)]
    public void Back_from_the_settings_with_the_pad_the_next_press_rings_a_pause_choice(PadButton closeWith)
    {
        var (w, pause) = InFight();
        using var _ = w;
        var ui = w.Host.Runtime.Ui;
        w.Host.Input.PadConnect().TapPad(PadButton.Start);
        w.Host.Tick(3);
        // The first press down rings Resume, the second the settings, and FaceDown opens them.
        w.Host.Input.TapPad(PadButton.DpadDown).TapPad(PadButton.DpadDown).TapPad(PadButton.FaceDown);
        w.Host.Tick(6);
        Assert.True(pause.settings!.IsOpen);
        if (closeWith == PadButton.FaceDown)
        {
            // The ring walks down to BACK, the screen's biggest button being where it starts.
            w.Host.Input.TapPad(PadButton.DpadDown);
            w.Host.Tick(2);
            Assert.Equal("Settings Back Button", ui.PadFocus?.SceneObject.Name);
        }
        w.Host.Input.TapPad(closeWith);
        w.Host.Tick(3);
        Assert.False(pause.settings.IsOpen);

        w.Host.Input.TapPad(PadButton.DpadDown);
        w.Host.Tick(2);
        // The ring has to land on a visible button inside the pause menu, not stay on one of the
        // closed settings screen.
        var ring = ui.PadFocus;
        Assert.NotNull(ring);
        Assert.True(ring!.SceneObject.ActiveInHierarchy);
        Assert.True(ring.Transform.IsChildOf(w.Find("Pause Menu").Transform), ring.SceneObject.Name + " is no pause choice");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pad_going_away_mid_fight_pauses_it_only_when_it_was_the_one_in_use(bool playingWithPad)
    {
        var (w, pause) = InFight();
        using var _ = w;
        // The pad is connected in both cases, so being plugged in is not enough; what counts is
        // which device the player used last.
        w.Host.Input.PadConnect();
        if (playingWithPad) w.Host.Input.TapPad(PadButton.LeftShoulder);
        else w.Host.Input.TapKey(Key.A);
        w.Host.Input.Wait(10).PadConnect(false);
        // Sixteen frames leave room for the tap, the wait of ten and the disconnection after it.
        w.Host.Tick(16);

        Assert.Equal(playingWithPad, pause.IsPaused);
        Assert.Equal(GameStates.GamePlay, w.States.gameStateCurrent);
    }
}
