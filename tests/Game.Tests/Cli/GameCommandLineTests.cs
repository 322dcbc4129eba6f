/*
 * Checks how the command line turns arguments into GameOptions, a printed answer or a refusal,
 * without starting a game. The Run helper passes GameCommandLine.Run two string writers and a
 * callback that stores the options it receives. A test therefore sees the exit code, both texts
 * and whether a start was requested: Started is null when the callback was not reached. Help,
 * version and refusals must leave it null, while the last tests read the options from it.
 */
using System;
using System.IO;
using System.Linq;
using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Cli;
using Sidestrike.Game.Scenes;
using Sidestrike.Game.Services;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Cli;

public class GameCommandLineTests
{
    private static (int Code, string Output, string Error, GameOptions? Started) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        GameOptions? started = null;
        // The callback stands where the game would start. Its 0 is the exit code of a run that
        // gets this far, so a refusal's 2 has to come from the command line itself.
        int code = GameCommandLine.Run(args, output, error, o =>
        {
            started = o;
            return 0;
        });
        return (code, output.ToString(), error.ToString(), started);
    }

    /// <summary>
    /// Each row pairs an option, spelled with its placeholder as the help prints it, with text
    /// expected on the same line.
    /// </summary>
    [Theory]
    [InlineData("--width <W>", "[default: 1280]")]
    [InlineData("--height <H>", "[default: 720]")]
    [InlineData("--fps <N>", "[default: 60]")]
    [InlineData("--frames <N>", "[default: 600]")]
    [InlineData("--seed <S>", "[default: 1]")]
    [InlineData("--after <SECONDS>", "[default: 1 with --screenshot")]
    [InlineData("--skill <novice|average|expert|random>", "[default: expert]")]
    [InlineData("--ads <ok|fail|nofill|slow|offline>", "[default: the stored adsMode setting, else ok]")]
    [InlineData("--consent <required|not-required>", "[default: required]")]
    [InlineData("--build <production|marketing|qa>", "[default: production]")]
    [InlineData("--data-dir <DIR>", "[default: $XDG_DATA_HOME/sidestrike")]
    [InlineData("--levels <N>", "")]
    [InlineData("--frame-log <FILE>", "")]
    [InlineData("--screenshot <FILE>", "")]
    [InlineData("--fullscreen", "")]
    [InlineData("--gallery", "")]
    [InlineData("--autoplay", "")]
    [InlineData("--headless", "")]
    [InlineData("--tester", "")]
    [InlineData("--record <DIR>", "")]
    [InlineData("--replay <FILE>", "")]
    [InlineData("--version", "")]
    [InlineData("--write-icon <FILE>", "")]
    public void Help_lists_every_option_with_its_default(string option, string fallback)
    {
        var (code, output, _, started) = Run("--help");
        Assert.Equal(0, code);
        Assert.Null(started);
        // The added space makes the whole option label match, and Single fails the test if the
        // help lists the option twice or not at all.
        string line = output.Split('\n').Single(l => l.TrimStart().StartsWith(option + " ", StringComparison.Ordinal));
        // Contains lets a row give only the start of a default, such as "[default: 1 with
        // --screenshot", where more text follows.
        Assert.Contains(fallback, line);
    }

    [Fact]
    public void Version_prints_the_games_version_and_starts_nothing()
    {
        var (code, output, _, started) = Run("--version");
        Assert.Equal(0, code);
        Assert.Null(started);
        Assert.StartsWith(typeof(Program).Assembly.GetName().Version!.ToString(3), output.Trim(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The first value is the quoted text the error must contain, and the rest are the arguments.
    /// Usually that is the bad value, but an unknown option, or --width with nothing after it, is
    /// named by the option itself.
    /// </summary>
    [Theory]
    [InlineData("'abc'", "--width", "abc")]
    [InlineData("'63'", "--height", "63")]
    [InlineData("'-1'", "--fps", "-1")]
    [InlineData("'1.5'", "--frames", "1.5")]
    [InlineData("'-2'", "--after", "-2")]
    [InlineData("'0'", "--headless", "--autoplay", "--levels", "0")]
    [InlineData("'clumsy'", "--autoplay", "--skill", "clumsy")]
    [InlineData("'sometimes'", "--ads", "sometimes")]
    [InlineData("'maybe'", "--consent", "maybe")]
    [InlineData("'beta'", "--build", "beta")]
    [InlineData("'--bogus'", "--bogus")]
    [InlineData("'stray'", "stray")]
    [InlineData("'--width'", "--width")]
    public void A_bad_value_or_unknown_option_is_named_and_refused_with_exit_2(string named, params string[] args)
    {
        var (code, _, error, started) = Run(args);
        Assert.Equal(2, code);
        Assert.Null(started);
        Assert.Contains(named, error);
    }

    /// <summary>
    /// These rows are about combinations and unusable paths: the first value is how the message
    /// begins, the rest are the arguments. Each --replay row adds one option that the recording
    /// already settles, and the message must name that option.
    /// </summary>
    [Theory]
    [InlineData("--data-dir needs a folder", "--data-dir", "")]
    [InlineData("--screenshot needs the window", "--headless", "--screenshot", "a.png")]
    [InlineData("--fps and --frame-log are for the window", "--headless", "--fps", "30")]
    [InlineData("--fps and --frame-log are for the window", "--headless", "--frame-log", "f.csv")]
    [InlineData("--autoplay plays the game, not the gallery", "--autoplay", "--gallery")]
    [InlineData("--levels goes with --headless --autoplay", "--autoplay", "--levels", "3")]
    [InlineData("--skill goes with --autoplay", "--skill", "novice")]
    [InlineData("--tester opens the tester's panel", "--tester", "--autoplay")]
    [InlineData("--headless --autoplay needs --levels N", "--headless", "--autoplay")]
    [InlineData("--record needs a folder", "--record", "")]
    [InlineData("--record records the game, not the gallery", "--record", "r", "--gallery")]
    [InlineData("--replay needs a file", "--replay", "")]
    [InlineData("--replay starts the run as it was recorded; leave out --autoplay", "--replay", "a.jsonl", "--autoplay")]
    [InlineData("--replay starts the run as it was recorded; leave out --seed", "--replay", "a.jsonl", "--seed", "3")]
    [InlineData("--replay starts the run as it was recorded; leave out --record", "--replay", "a.jsonl", "--record", "r")]
    [InlineData("--replay starts the run as it was recorded; leave out --width", "--replay", "a.jsonl", "--width", "720")]
    [InlineData("--write-icon writes a PNG", "--write-icon", "icon.bmp")]
    public void Options_that_do_not_go_together_are_refused_with_exit_2(string why, params string[] args)
    {
        var (code, _, error, started) = Run(args);
        Assert.Equal(2, code);
        Assert.Null(started);
        // Including the program's prefix pins the start of the message, so the reason can't merely
        // appear somewhere later in the text.
        Assert.Contains("Sidestrike: " + why, error);
    }

    [Fact]
    public void No_options_start_the_window_with_the_defaults_and_leave_the_stored_settings_alone()
    {
        // Started is null if the arguments were refused, in which case the next line throws and
        // the test fails there.
        var o = Run().Started!;
        Assert.Equal(new WindowSettings(1280, 720, false, 60, null), o.Window);
        Assert.Equal((false, false, 600, 1, AutoplaySkill.Expert), (o.Headless, o.Autoplay, o.Frames, o.Seed, o.Skill));
        // Null means the option was not given. For ads, this lets the stored setting apply, as the
        // help text says, where a filled-in default would hide it.
        Assert.Null(o.Ads);
        Assert.Null(o.Consent);
        Assert.Null(o.After);
        Assert.Null(o.DataDir);
        Assert.Equal(StartupSettings.Production, o.Startup);
    }

    [Fact]
    public void Given_values_reach_the_run()
    {
        // The -5 has to be read as the value of --seed and not as another option, so negative
        // seeds stay usable.
        var o = Run("--headless", "--autoplay", "--levels", "3", "--seed", "-5", "--skill", "novice", "--ads", "slow",
            "--consent", "not-required", "--build", "qa", "--data-dir", "@saves").Started!;
        Assert.Equal((true, true, 3, -5, AutoplaySkill.Novice), (o.Headless, o.Autoplay, o.Levels, o.Seed, o.Skill));
        Assert.Equal(AdsMode.Slow, o.Ads);
        // Consent is nullable, and Assert.False also fails on null, so this proves that
        // not-required was passed on as an explicit false.
        Assert.False(o.Consent);
        Assert.Equal(BuildType.TAMSEL_QA, o.Startup.Build);
        // The leading @ must survive as part of the folder name and not be given a special meaning
        // by the parser.
        Assert.Equal("@saves", o.DataDir);
        Assert.Null(o.WriteIcon);
        // The upper-case extension is accepted and the path keeps its case, while icon.bmp is
        // refused in the test above.
        Assert.Equal("out/Icon.PNG", Run("--write-icon", "out/Icon.PNG").Started!.WriteIcon);
    }
}
