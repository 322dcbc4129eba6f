/*
 * Checks the tester's panel at start-up, with its level input, switches, consent line and save
 * wipe, and also the frame rate readout and the numbering of screenshots. The panel tests run a
 * StartupWorld in tester mode, let a second pass, then work the controls and read the outcome from
 * Prefs, through which the panel hands its choices on. Reloading the startup scene builds a new
 * panel, so DebugPanelManagement.instance has to be read again afterwards.
 */
using System.Collections.Generic;
using System.Linq;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Scenes;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Startup;

public sealed class DebugPanelTests
{
    private static StartupWorld Tester() => new(new StartupSettings(Sidestrike.Game.Services.BuildType.PRODUCTION, Tester: true));

    /// <summary>
    /// Numbers are held between 1 and 1000, so 1001 becomes 1000 and -4 becomes 1. Text that is no
    /// number, including an empty field, is stored as 1.
    /// </summary>
    [Theory]
    [InlineData("25", 25)]
    [InlineData("1000", 1000)]
    [InlineData("1001", 1000)]
    [InlineData("0", 1)]
    [InlineData("-4", 1)]
    [InlineData("abc", 1)]
    [InlineData("", 1)]
    public void The_level_input_stores_a_whole_number_within_one_to_a_thousand(string typed, int stored)
    {
        using var w = Tester();
        w.Host.TickSeconds(1f);
        var gate = DebugPanelManagement.instance!;
        gate.togglelevel!.IsOn = true;
        gate.inputFieldlevel!.Text = typed;

        Assert.Equal(stored, Prefs.GetInt(GameManagementMain.LevelToLoadKey));
        // Switching the toggle off hides the input but leaves the stored number as it was.
        gate.togglelevel.IsOn = false;
        Assert.False(gate.inputFieldlevel.SceneObject.ActiveSelf);
        Assert.Equal(stored, Prefs.GetInt(GameManagementMain.LevelToLoadKey));
    }

    [Fact]
    public void A_switch_shows_its_stored_flag_and_stores_every_change()
    {
        using var w = Tester();
        Prefs.SetInt(DebugParametersManage.PermanentKey, 1);
        // The scene is loaded after the flag is stored, so the switches are built with the flag
        // already in place.
        w.Runtime.Scenes.Load(StartupScene.BuildIndex);
        w.Host.TickSeconds(1f);
        // Looks the row up at each call and passes over destroyed objects, so a row left from
        // before the reload is not picked up.
        Toggle Switch(string row) => w.Runtime.Objects.First(o => o.Name == row && !o.IsDestroyed).GetComponentInChildren<Toggle>(includeInactive: true)!;

        Assert.True(Switch("Weapon Permanent").IsOn);
        Assert.False(Switch("Invulnerable").IsOn);
        Switch("Invulnerable").IsOn = true;
        Switch("Weapon Permanent").IsOn = false;
        Assert.Equal((1, 0), (Prefs.GetInt(DebugParametersManage.InvulnerableKey), Prefs.GetInt(DebugParametersManage.PermanentKey)));

        Prefs.SetInt(GameManagementMain.LevelToLoadKey, 7);
        DebugPanelManagement.instance!.ResetAllDebugData();
        // The fallback of -1 would show for a missing key, so the zeros prove that the reset
        // writes 0 and does not delete the keys.
        Assert.Equal((0, 0, 0), (Prefs.GetInt(GameManagementMain.LevelToLoadKey, -1), Prefs.GetInt(DebugParametersManage.InvulnerableKey, -1),
            Prefs.GetInt(DebugParametersManage.PermanentKey, -1)));
    }

    [Fact]
    public void The_status_line_follows_the_consent_and_the_consent_button_opens_its_dialog()
    {
        using var w = Tester();
        w.Host.TickSeconds(1f);
        var gate = DebugPanelManagement.instance!;
        Assert.Equal("GDPR = NotSet", gate.textConsole!.Value);

        w.Runtime.Objects.First(o => o.Name == "Consent" && !o.IsDestroyed).GetComponent<Button>()!.OnClick.Invoke();
        var consent = w.Runtime.Services.Consent;
        Assert.True(consent.IsDialogShown);
        consent.Answer(true);
        // The line is brought up to date on a tick, so an answer shows only after one.
        w.Host.Tick();
        Assert.Equal("GDPR = Applies", gate.textConsole.Value);

        // Once consent is not required, this outweighs the answer already given.
        consent.Required = false;
        w.Host.Tick();
        Assert.Equal("GDPR = DoesNotApply", gate.textConsole.Value);
    }

    [Fact]
    public void Wiping_the_save_forgets_everything_and_runs_the_start_up_again()
    {
        using var w = Tester();
        w.Host.TickSeconds(1f);
        Prefs.SetFloat("balanceCurrent", 900f);
        Prefs.SetInt("levelIndexDisplayed", 40);
        Prefs.SetFloat("heroHitPowerMul", 1.5f);
        int loads = 0;
        // Subscribed after the first start-up, so only the load caused by the wipe is counted.
        w.Runtime.Scenes.Loaded += i => loads += i == StartupScene.BuildIndex ? 1 : 0;

        DebugPanelManagement.instance!.ResetGame();
        w.Host.TickSeconds(1f);

        Assert.Equal(1, loads);
        Assert.False(Prefs.HasKey("balanceCurrent") || Prefs.HasKey("levelIndexDisplayed") || Prefs.HasKey("heroHitPowerMul"));
        // The instance is fetched anew because the reload has replaced the panel.
        Assert.True(DebugPanelManagement.instance!.panelDebug!.ActiveSelf);
        // The A/B group is decided again, as on a new installation.
        Assert.Equal("1", Prefs.GetString("AB_KEY_inputTouchModeIndex"));
    }

    [Fact]
    public void The_frame_rate_readout_shows_the_rate_and_keeps_a_dip_as_the_minimum_for_about_a_second()
    {
        using var host = HeadlessHost.Create();
        var obj = new SceneObject("Fps");
        var reporter = obj.AddComponent(new FPSReporter { fpsText = obj.AddComponent<Text>() });
        // Tick takes the running time and not the length of a frame, so the clock is carried on
        // across calls.
        float now = 0f;
        void Frames(int n, float dt)
        {
            for (int i = 0; i < n; i++) reporter.Tick(now += dt);
        }

        Frames(80, 0.02f);
        Assert.Equal("FPS: 50\nMin: 50", reporter.fpsText!.Value);
        // One frame of 0.2 s is a rate of 5. After 25 more frames, 0.5 s on, the minimum still
        // holds it; after another 40, 1.3 s on, it has dropped out and 50 returns.
        Frames(1, 0.2f);
        Frames(25, 0.02f);
        Assert.Equal("FPS: 50\nMin: 5", reporter.fpsText.Value);
        Frames(40, 0.02f);
        Assert.Equal("FPS: 50\nMin: 50", reporter.fpsText.Value);
    }

    [Fact]
    public void Screenshots_are_numbered_on_from_the_last_run()
    {
        using var dir = new TempDataDir();
        var saved = new List<string>();
        for (int run = 0; run < 2; run++)
        {
            // The world is disposed at the end of each run, so the second run knows the last
            // number only from the shared data directory.
            using var w = new StartupWorld(dataDir: dir.Path);
            // The writer only notes the file name and reports success, so no image is needed.
            w.Runtime.ScreenshotWriter = path =>
            {
                saved.Add(System.IO.Path.GetFileName(path));
                return true;
            };
            // The first run takes two screenshots and the second takes one, which must continue at
            // 2 and not start at 0 again.
            for (int i = 0; i < 2 - run; i++)
            {
                w.Host.Input.TapKey(Key.Insert);
                w.Host.Tick(2);
            }
        }

        Assert.Equal(["sidestrike-0.png", "sidestrike-1.png", "sidestrike-2.png"], saved);
    }
}
