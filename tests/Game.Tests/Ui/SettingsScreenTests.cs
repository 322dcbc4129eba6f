/*
 * Drives the settings screen through a headless game world: tests click named buttons, tap keys or
 * pad buttons, tick the host so the input is processed, then read the panel's labels, the
 * runtime's state and the stored preferences. The screen is reached both from the menu and from a
 * paused fight. Tests that check what is kept build a second world on the same data folder after
 * disposing the first. Key bindings, preferences and tester keys are reached through static
 * members, so a world has to be built by InMenu before they are read or set.
 */
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Ui;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// Builds a world and closes the saved-progress panel before ticking, so the menu's buttons are
    /// what the clicks reach. Pass dataDir to share stored settings between two worlds, and store
    /// to put values in the preferences for the world to start with.
    /// </summary>
    private static GameWorld InMenu(string? dataDir = null, System.Action<PreferenceStore>? store = null)
    {
        var w = new GameWorld(dataDir, store);
        PanelSavedProgress.instance!.DisAppearSavedProgressPanel();
        w.Host.Tick(2);
        return w;
    }

    /// <summary>
    /// The component sits on the Screens object and not on the panel it opens, so a test can still
    /// read IsOpen, Waiting and the labels after the panel has closed.
    /// </summary>
    private static SettingsPanelUi Settings(GameWorld w) => w.Find("Screens").GetComponent<SettingsPanelUi>()!;

    /// <summary>
    /// A tap only queues input; the ticks that follow let the game act on it, so callers can assert
    /// straight after.
    /// </summary>
    private static void Press(GameWorld w, Key key)
    {
        w.Host.Input.TapKey(key);
        w.Host.Tick(2);
    }

    [Fact]
    public void What_the_player_sets_is_kept_and_applied_in_the_next_world()
    {
        using var dir = new TempDataDir();
        // The first world must be disposed before the second opens the same folder, so the block
        // ends before that. Everything checked afterwards can then have come only from what was
        // stored.
        using (var w = InMenu(dir.Path))
        {
            w.Click("Settings Button");
            w.Click("Music Down Button");
            w.Click("Effects Up Button");
            w.Click("Fullscreen Button");
            w.Click("VSync Button");
            w.Click("Control Mode Button");
            w.Click("Left Key Button");
            Press(w, Key.J);
            w.Click("Settings Back Button");
            Assert.False(Settings(w).IsOpen);
        }

        using var again = InMenu(dir.Path);
        var runtime = again.Host.Runtime;
        // One step down from the starting volume. The volume test gets 0.7 from one step up, so
        // with equal steps the start is 0.6 and a step is 0.1.
        Assert.Equal(0.5f, runtime.Audio.MusicVolume, 3);
        Assert.Equal(1f, runtime.Audio.EffectsVolume, 3);
        Assert.True(runtime.Display.Fullscreen);
        Assert.False(runtime.Display.VSync);
        Assert.Equal(InputTouchMode.Swipe, again.TouchMode.inputTouchModeCurrent);
        Assert.Equal(Key.J, KeyBindings.KeyOf(KeyAction.Left));
        again.Click("Settings Button");
        Assert.Equal("50%", Settings(again).musicValue!.Value);
        Assert.Equal("J", Settings(again).keyValues[(int)KeyAction.Left]!.Value);
        again.Click("Settings Back Button");
        again.Click("Start Button");
        again.Host.Tick(40);
        // The tutorial builds its line from the current bindings: Left was rebound to J, while
        // Right was left alone and still reads D.
        Assert.Equal("Keys: J = LEFT, D = RIGHT", TutorialManager.instance!.keysText!.GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(KeyAction.Left, Key.J, Key.A)]
    [InlineData(KeyAction.Right, Key.L, Key.D)]
    [InlineData(KeyAction.Super, Key.O, Key.S)]
    [InlineData(KeyAction.Pause, Key.P, Key.Escape)]
    public void A_key_rebound_from_the_pause_menu_plays_its_action_and_the_old_key_no_longer_does(KeyAction action, Key key, Key old)
    {
        using var w = InMenu();
        w.Click("Start Button");
        w.Host.Tick(40);
        var pause = w.Find("GamePlay Panel").GetComponent<PauseControl>()!;
        // The tester's free super move lets the key show itself without charging the dial first.
        TesterKeys.Enabled = action == KeyAction.Super;
        // Escape is still the pause key here, even in the Pause row, because the rebinding comes
        // later.
        Press(w, Key.Escape);
        w.Click("Pause Settings Button");
        Assert.False(w.Find("Pause Menu").ActiveSelf);
        // The enum name makes the button's name, so KeyAction.Left clicks "Left Key Button".
        // Renaming an action or a button breaks this lookup.
        w.Click(action + " Key Button");
        Assert.Equal("PRESS A KEY", Settings(w).keyValues[(int)action]!.Value);
        Press(w, key);
        Assert.Equal(key, KeyBindings.KeyOf(action));
        w.Click("Settings Back Button");
        Assert.True(w.Find("Pause Menu").ActiveSelf);
        w.Click("Resume Button");
        // The fight has to be running again before the keys are tried, since the Pause row judges
        // its key by this same flag.
        Assert.False(pause.IsPaused);
        bool commanded = false;
        // Notes that a move command was raised at all; the direction alone could be left over from
        // before the press.
        w.Mover.actionKeyCommand += () => commanded = true;
        float side = action == KeyAction.Left ? -1f : 1f;
        // Picks the visible effect of the action under test. The two moves need both a raised
        // command and the matching side, -1 for left and 1 for right.
        bool Played() => action switch
        {
            KeyAction.Super => w.Health.superMoveMode,
            KeyAction.Pause => pause.IsPaused,
            _ => commanded && w.Mover.inputModeMul == side,
        };

        // The old key goes first because the effects last: once the new key has set the flag, the
        // super move or the pause, a check that nothing was played could no longer pass.
        Press(w, old);
        Assert.False(Played());
        Press(w, key);
        Assert.True(Played());
    }

    [Fact]
    public void A_key_bound_while_the_first_fights_line_is_up_renames_it()
    {
        using var w = InMenu();
        w.Click("Start Button");
        w.Host.Tick(40);
        // Holds on to the text component from before the pause, so the last assertion proves that
        // this same line was rewritten by the rebinding, without a new fight.
        var line = TutorialManager.instance!.keysText!.GetComponent<Text>()!;
        Assert.Equal("Keys: A = LEFT, D = RIGHT", line.Value);
        w.Click("Pause Button");
        w.Click("Pause Settings Button");
        w.Click("Right Key Button");
        Press(w, Key.Right);
        Assert.Equal("Keys: A = LEFT, RIGHT ARROW = RIGHT", line.Value);
    }

    /// <summary>
    /// One row for each kind of refusal: a key bound to another action, the mute key and the
    /// screenshot key. The message names the key and what holds it.
    /// </summary>
    [Theory]
    [InlineData(Key.D, "D IS ALREADY RIGHT")]
    [InlineData(Key.M, "M IS KEPT FOR SOUND")]
    [InlineData(Key.Insert, "INSERT IS KEPT FOR SCREENSHOTS")]
    public void A_taken_key_is_refused_the_row_listens_on_and_escape_cancels_without_leaving_the_pause(Key taken, string line)
    {
        using var w = InMenu();
        w.Click("Start Button");
        w.Host.Tick(40);
        var pause = w.Find("GamePlay Panel").GetComponent<PauseControl>()!;
        // Gives Insert something to trigger, so an unchanged count shows the key was swallowed and
        // not merely ignored for want of a listener.
        var shots = new SceneObject(w.Host.Runtime, "Shots").AddComponent<CaptureScreenShot>();
        int shotsBefore = shots.count;
        w.Click("Pause Button");
        w.Click("Pause Settings Button");
        var settings = Settings(w);
        w.Click("Left Key Button");

        Press(w, taken);
        Assert.Equal(Key.A, KeyBindings.KeyOf(KeyAction.Left));
        Assert.Equal(line, settings.message!.Value);
        // Waiting holds the action whose row is listening, and null when none is. A refused key
        // leaves it set, so the player can try another straight away.
        Assert.Equal(KeyAction.Left, settings.Waiting);
        // The listening row swallows the key: the game's own use of it does not act as well.
        Assert.False(w.Host.Runtime.Audio.Muted);
        Assert.Equal(shotsBefore, shots.count);

        // Escape is also the default pause key, yet while a row listens it only cancels: the
        // binding stays A and neither the settings nor the pause closes.
        Press(w, Key.Escape);
        Assert.Null(settings.Waiting);
        Assert.True(settings.IsOpen);
        Assert.Equal("A", settings.keyValues[(int)KeyAction.Left]!.Value);

        // The next Escape closes the settings only: the fight stays paused under its menu.
        Press(w, Key.Escape);
        Assert.False(settings.IsOpen);
        Assert.True(pause.IsPaused);
        Assert.True(w.Find("Pause Menu").ActiveSelf);
    }

    [Fact]
    public void A_listening_row_keeps_the_pads_ring_and_b_cancels_it_leaving_the_screen_open()
    {
        using var w = InMenu();
        var ui = w.Host.Runtime.Ui;
        w.Click("Settings Button");
        // Moves the ring with the pad first, so there is a focused button to keep while the row
        // listens.
        w.Host.Input.PadConnect().TapPad(PadButton.DpadDown);
        w.Host.Tick(2);
        w.Find("Left Key Button").GetComponent<Button>()!.OnClick.Invoke();
        // Read after listening has begun, as this is the focus that the pad presses below must
        // leave alone.
        var ring = ui.PadFocus;
        Assert.NotNull(ring);

        // Two moves and a confirm, any of which would normally shift the ring or press a button.
        // The extra ticks leave time for the three queued taps.
        w.Host.Input.TapPad(PadButton.DpadUp).TapPad(PadButton.DpadLeft).TapPad(PadButton.FaceDown);
        w.Host.Tick(6);
        Assert.Same(ring, ui.PadFocus);
        Assert.True(Settings(w).IsOpen);
        Assert.Equal(KeyAction.Left, Settings(w).Waiting);

        w.Host.Input.TapPad(PadButton.FaceRight);
        w.Host.Tick(2);
        Assert.Null(Settings(w).Waiting);
        Assert.True(Settings(w).IsOpen);
        Assert.Equal("A", Settings(w).keyValues[(int)KeyAction.Left]!.Value);
        // The same D-pad press now moves the ring, which shows that it stood still before because
        // of the listening row and not because there was nowhere to go.
        w.Host.Input.TapPad(PadButton.DpadUp);
        w.Host.Tick(2);
        Assert.NotSame(ring, ui.PadFocus);
    }

    [Fact]
    public void Reset_keys_brings_back_the_default_keys_for_this_world_and_the_next()
    {
        using var dir = new TempDataDir();
        using (var w = InMenu(dir.Path))
        {
            w.Click("Settings Button");
            w.Click("Right Key Button");
            Press(w, Key.Right);
            w.Click("Pause Key Button");
            Press(w, Key.P);
            Assert.Equal("RIGHT ARROW", Settings(w).keyValues[(int)KeyAction.Right]!.Value);
            // Two actions were rebound, so the reset is seen to cover more than the last one
            // changed. The second world then shows that the defaults were stored as well as
            // applied.
            w.Click("Reset Keys Button");
            Assert.Equal(Key.D, KeyBindings.KeyOf(KeyAction.Right));
            Assert.Equal(Key.Escape, KeyBindings.KeyOf(KeyAction.Pause));
            Assert.Equal("ESC", Settings(w).keyValues[(int)KeyAction.Pause]!.Value);
        }
        using var again = InMenu(dir.Path);
        Assert.Equal(Key.D, KeyBindings.KeyOf(KeyAction.Right));
        Assert.Equal(Key.Escape, KeyBindings.KeyOf(KeyAction.Pause));
    }

    [Fact]
    public void The_sound_row_mutes_as_m_does_and_follows_m_while_open()
    {
        using var w = InMenu();
        var audio = w.Host.Runtime.Audio;
        w.Click("Settings Button");
        Assert.Equal("ON", Settings(w).soundValue!.Value);

        w.Click("Sound Button");
        Assert.True(audio.Muted);
        // The mute is written to the preferences on the click itself, with 1 for muted, without
        // waiting for the panel to close.
        Assert.Equal(1, Prefs.GetInt(AudioSettings.MutedKey));
        Assert.Equal("OFF", Settings(w).soundValue!.Value);

        // No row is listening, so M reaches the game's own mute, and the open panel has to refresh
        // its label from the audio state.
        Press(w, Key.M);
        Assert.False(audio.Muted);
        Assert.Equal("ON", Settings(w).soundValue!.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_portrait_the_keys_follow_right_under_the_last_shown_row(bool tester)
    {
        using var w = InMenu();
        TesterKeys.Enabled = tester;
        w.Host.Input.SetScreen(720, 1280);
        w.Host.Tick(2);
        w.Click("Settings Button");
        w.Host.Tick();
        // The test ads row comes below the control mode row but shows only for testers, so the
        // last visible row depends on the flag.
        var last = w.Find(tester ? "Ads Mode Row" : "Control Mode Row").GetComponent<RectTransform>()!.Rect;
        var keys = w.Find("Settings Keys").GetComponent<RectTransform>()!;
        // Turns layout units into screen pixels, the unit of the rectangles compared below.
        float u = keys.PixelScale.Y;
        // Compares top edges. Y grows upward here, so the row above has the larger YMax, and the
        // keys start one row step plus one column gap below it.
        Assert.Equal((SettingsPanelUi.RowStep + SettingsPanelUi.ColumnGap) * u, last.YMax - keys.Rect.YMax, 1);
    }

    [Fact]
    public void The_volume_steps_reach_the_audio_settings_at_once_and_stop_at_silence()
    {
        using var w = InMenu();
        var audio = w.Host.Runtime.Audio;
        w.Click("Settings Button");
        w.Click("Music Up Button");
        Assert.Equal(0.7f, audio.MusicVolume, 3);
        Assert.Equal(0.7f, Prefs.GetFloat(AudioSettings.MusicVolumeKey), 3);
        // Keeps pressing after the volume has run out, so the exact zero below also proves that it
        // stops there and does not go negative.
        for (int i = 0; i < 12; i++)
        {
            w.Click("Effects Down Button");
            w.Host.Tick(6);
        }
        Assert.Equal(0f, audio.EffectsVolume);
        Assert.Equal("0%", Settings(w).effectsValue!.Value);

        // Silent effects: the buttons' clicks no longer sound.
        int clicks = w.Host.Audio.Count("uiClick");
        w.Click("Music Down Button");
        w.Host.Tick(6);
        Assert.Equal(clicks, w.Host.Audio.Count("uiClick"));
    }

    [Theory]
    [InlineData("Banana")]
    [InlineData("D")]
    public void A_stored_binding_naming_no_key_or_a_taken_one_gives_the_default_keys_and_a_warning(string left)
    {
        // "Banana" names no key, while "D" is a real key that Right already uses. Both must fall
        // back to A for Left, leave Right on D and log a warning.
        using var w = InMenu(store: s => s.SetString("keyLeft", left));
        Assert.Equal(Key.A, KeyBindings.KeyOf(KeyAction.Left));
        Assert.Equal(Key.D, KeyBindings.KeyOf(KeyAction.Right));
        Assert.True(w.Host.Runtime.Log.Contains(LogLevel.Warning, "Key bindings"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_test_ads_row_shows_only_to_testers_and_cycles_the_stand_ins_mode(bool tester)
    {
        using var w = InMenu();
        TesterKeys.Enabled = tester;
        w.Click("Settings Button");
        Assert.Equal(tester, w.Find("Ads Mode Row").ActiveSelf);
        // The row is hidden from everyone else, so there is no button left to press.
        if (!tester) return;
        w.Click("Ads Mode Button");
        Assert.Equal(AdsMode.Fail, w.Host.Runtime.Services.AdsMode);
        // The mode is stored in lower case and shown in capitals.
        Assert.Equal("fail", Prefs.GetString(AdsModes.PreferenceKey));
        Assert.Equal("FAIL", Settings(w).adsValue!.Value);
    }
}
