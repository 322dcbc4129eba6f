/*
 * Turns the argument list into one checked GameOptions for the caller's start function, or into an
 * exit code when nothing should start. Refusal comes in two stages: the option builders at the
 * bottom attach a check to single values, which runs while parsing, and the root action then
 * judges combinations. That action is only registered at first; it runs in the Invoke call that
 * ends Run, after parse errors and the version request have been dealt with. A recording to replay
 * is loaded before start is called, so start receives it already read. No state is kept between
 * calls.
 */
using System;
using System.Collections.Generic;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Reflection;
using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Replay;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Game.Cli;

/// <summary>
/// The game's options: --help lists them with their defaults, --version names the build, and a bad value, an unknown
/// option or a pair that does not go together stops the run with a message and exit code 2.
/// </summary>
internal static class GameCommandLine
{
    public const int UsageError = 2;

    /// <summary>
    /// Returns whatever start returns, or 0 or UsageError when the run ends here. Messages go to
    /// the given writers, not straight to the console. An exception thrown by start passes through
    /// to the caller.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, Func<GameOptions, int> start)
    {
        var width = Whole("--width", "W", 1280, 64, "window width in pixels; any shape, portrait too, and the window resizes");
        var height = Whole("--height", "H", 720, 64, "window height in pixels");
        var fullscreen = Flag("--fullscreen", "start in fullscreen (F11 toggles it)");
        var fps = Whole("--fps", "N", 60, 0, "cap the window at N frames per second; 0 runs uncapped with vsync off");
        var frameLog = Text("--frame-log", "FILE", "write one CSV row a frame to FILE: frame,ms,draws,triangles");
        var gallery = Flag("--gallery", "one screen with the hero, every enemy and boss, their effects and each widget kind");
        var screenshot = Text("--screenshot", "FILE", "save a PNG of the window after --after seconds and exit");
        // No default is set, so leaving the option out gives null rather than 0, and GameOptions
        // can tell "not given" from "exit after 0 seconds".
        var after = new Option<float?>("--after")
        {
            HelpName = "SECONDS",
            Description = "game seconds the window runs before it exits [default: 1 with --screenshot, else until closed]",
            CustomParser = ReadSeconds,
        };
        var autoplay = Flag("--autoplay", "a computer player plays the game");
        var skill = Choice("--skill", "novice|average|expert|random", "expert", s => SkillProfile.TryParse(s, out _),
            "how well the computer player plays; random taps a random side");
        var seed = Whole("--seed", "S", 1, int.MinValue, "the seed of the computer player's slips and of a headless run");
        var headless = Flag("--headless", "run without a window, on a fixed 1/60 s step");
        var frames = Whole("--frames", "N", 600, 0, "with --headless: how many frames to run");
        // Built by hand because Whole would need a default. Left out, the value is 0, and since 1
        // is the least that can be typed, the checks below can read 0 as "not given".
        var levels = new Option<int>("--levels")
        {
            HelpName = "N",
            Description = "with --headless --autoplay: play N level attempts and print the tally as one JSON line",
            CustomParser = r => ReadWhole(r, 1) ?? 0,
        };
        var ads = Choice("--ads", "ok|fail|nofill|slow|offline", null, s => AdsModes.TryParse(s, out _),
            "how the advertisement stand-in behaves [default: the stored adsMode setting, else ok]");
        var consent = Choice("--consent", "required|not-required", "required", s => s is "required" or "not-required",
            "whether the consent stand-in says consent applies");
        var build = Choice("--build", "production|marketing|qa", "production", s => StartupSettings.TryParseBuild(s, out _),
            "the build flavour; marketing and QA start with 5,000 coins and never lose coins");
        var tester = Flag("--tester", "the tester's build: the tester's panel at start-up, the frame rate and the debug keys");
        var writeIcon = Text("--write-icon", "FILE", "write the game's icon to FILE as a PNG, then exit");
        var dataDir = Text("--data-dir", "DIR", "keep the store, the log and saved files in DIR [default: $XDG_DATA_HOME/sidestrike, else ~/.local/share/sidestrike]");
        var record = Text("--record", "DIR", "record each level attempt, with the run up to it, as a file in DIR that --replay plays back");
        var replay = Text("--replay", "FILE", "play a recorded attempt back, in the window or with --headless, on a store of its own; exit 0 when it ends as recorded");
        var verbose = Flag("--verbose", "print the log's info lines on the terminal too, not only its warnings and errors (the log file has them all)");

        // An option missing from this list is unknown to the parser. One whose value a recording
        // fixes belongs in the StartsOtherwise call below as well.
        var root = new RootCommand("Sidestrike, a side-on street fight.")
        {
            width, height, fullscreen, fps, frameLog, gallery, screenshot, after, autoplay, skill, seed,
            headless, frames, levels, ads, consent, build, tester, writeIcon, dataDir, record, replay, verbose,
        };
        root.SetAction(parse =>
        {
            // An option with a default has a result even when nobody typed it, marked implicit.
            // Typing the default counts as given: --fps 60 with --headless is refused although 60
            // is the default.
            bool Given(Option option) => parse.GetResult(option) is { Implicit: false };
            bool isHeadless = parse.GetValue(headless), isAutoplay = parse.GetValue(autoplay);
            string? dir = parse.GetValue(dataDir), shot = parse.GetValue(screenshot), log = parse.GetValue(frameLog), icon = parse.GetValue(writeIcon);
            string? recordDir = parse.GetValue(record), replayFile = parse.GetValue(replay);
            int levelCount = parse.GetValue(levels);
            // An empty name would quietly mean the default folder.
            string? why = dir?.Length == 0 ? "--data-dir needs a folder, not an empty name"
                : icon != null && !icon.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? "--write-icon writes a PNG: the FILE must end in .png"
                : isHeadless && shot != null ? "--screenshot needs the window; leave out --headless"
                : isHeadless && (Given(fps) || log != null) ? "--fps and --frame-log are for the window; leave out --headless"
                : isAutoplay && parse.GetValue(gallery) ? "--autoplay plays the game, not the gallery"
                : levelCount > 0 && !(isHeadless && isAutoplay) ? "--levels goes with --headless --autoplay"
                : Given(skill) && !isAutoplay ? "--skill goes with --autoplay"
                : parse.GetValue(tester) && isAutoplay ? "--tester opens the tester's panel, which --autoplay does not press"
                : isHeadless && isAutoplay && levelCount == 0 ? "--headless --autoplay needs --levels N"
                : recordDir?.Length == 0 ? "--record needs a folder, not an empty name"
                : recordDir != null && parse.GetValue(gallery) ? "--record records the game, not the gallery"
                : replayFile?.Length == 0 ? "--replay needs a file, not an empty name"
                : replayFile != null && StartsOtherwise(Given, width, height, fullscreen, record, gallery, autoplay, skill, seed, frames, levels, ads, consent, build, tester, dataDir, after) is string other
                    ? "--replay starts the run as it was recorded; leave out " + other
                : null;
            // The chain stops at its first match, so one clash is reported at a time, in the order
            // written. With --headless --screenshot a.png --fps 30 only the --screenshot message
            // appears.
            if (why != null) return Fail(error, why);
            ReplayRecording? recording = null;
            if (replayFile != null)
            {
                // Loading here turns an unreadable recording into a usage error before start runs.
                // Only ReplayFileError is treated so; other exceptions go up to the caller.
                try { recording = ReplayRecording.Load(replayFile); }
                catch (ReplayFileError e) { return Fail(error, e.Message); }
            }
            // The result can be ignored: the option's validator has already refused a typed word
            // this same parser does not know, and the default "expert" is one it does.
            SkillProfile.TryParse(parse.GetValue(skill), out var skillValue);
            StartupSettings.TryParseBuild(parse.GetValue(build), out var buildValue);
            // Stays null when the option was left out, so that the stored setting can still
            // decide.
            AdsMode? adsValue = AdsModes.TryParse(parse.GetValue(ads), out var mode) ? mode : null;
            // The option has the default "required", so its value alone cannot show whether it was
            // typed. Null keeps that difference for the run.
            bool? consentValue = Given(consent) ? parse.GetValue(consent) == "required" : null;
            var window = new WindowSettings(parse.GetValue(width), parse.GetValue(height), parse.GetValue(fullscreen), parse.GetValue(fps), log);
            return start(new GameOptions(window, parse.GetValue(gallery), shot, parse.GetValue(after), isAutoplay, skillValue, parse.GetValue(seed),
                isHeadless, parse.GetValue(frames), levelCount, adsValue, consentValue, new StartupSettings(buildValue, parse.GetValue(tester)), dir, icon)
            {
                Record = recordDir,
                Replay = recording,
                ReplayFile = replayFile,
                Verbose = parse.GetValue(verbose),
            });
        });

        // No @file expansion: a value starting with @ is a name like any other.
        var result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Both conditions count. Errors end the run here only if reporting them is what the parser
        // chose to do; when another action such as help takes over, the run goes on to it.
        if (result.Errors.Count > 0 && result.Action is System.CommandLine.Invocation.ParseErrorAction)
        {
            // Unlike the combination checks, parsing can find several faults at once, and each
            // gets its own line before the single hint.
            foreach (var e in result.Errors) error.WriteLine("Sidestrike: " + e.Message);
            error.WriteLine(HelpHint);
            return UsageError;
        }
        // The parser would name the entry assembly, a test host's under tests; the game names its own.
        if (result.GetResult(root.Options.OfType<VersionOption>().Single()) != null)
        {
            output.WriteLine(Version);
            return 0;
        }
        // The game's own faults reach the caller as they are, not as the parser's one-line report.
        return result.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    /// <summary>The build's version, as --version prints it and recordings keep it.</summary>
    public static string Version =>
        typeof(GameCommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    private const string HelpHint = "Sidestrike --help lists the options and their defaults.";

    /// <summary>
    /// Hands back the exit code so that a caller can report and leave in one return statement.
    /// </summary>
    private static int Fail(TextWriter error, string why)
    {
        error.WriteLine("Sidestrike: " + why);
        error.WriteLine(HelpHint);
        return UsageError;
    }

    // The first option given that a replay takes from its recording instead.
    private static string? StartsOtherwise(Func<Option, bool> given, params Option[] options)
    {
        // The order of the arguments decides which option is named, and a typed default counts:
        // --replay f --seed 1 answers "leave out --seed".
        foreach (var option in options) if (given(option)) return option.Name;
        return null;
    }

    private static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    /// <summary>
    /// Without a default, a missing option reads as null, which the combination checks tell apart
    /// from an empty name.
    /// </summary>
    private static Option<string> Text(string name, string helpName, string description) => new(name) { HelpName = helpName, Description = description };

    /// <summary>
    /// The minimum is inclusive and applies to typed values; the default comes from its own
    /// factory. The fallback in the parser only fills the slot after an error has been added, and
    /// that error keeps the run from starting.
    /// </summary>
    private static Option<int> Whole(string name, string helpName, int fallback, int min, string description) => new(name)
    {
        HelpName = helpName,
        Description = description,
        DefaultValueFactory = _ => fallback,
        CustomParser = r => ReadWhole(r, min) ?? fallback,
    };

    private static int? ReadWhole(ArgumentResult r, int min)
    {
        string text = r.Tokens[0].Value;
        // Text beyond the int range fails like any other non-number. For --width 63 the parse
        // succeeds but 63 >= 64 does not, giving "bad value for --width: '63' (a whole number from
        // 64)".
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value >= min) return value;
        // A minimum of int.MinValue, as --seed passes, means no lower bound, so the message names
        // none.
        r.AddError(BadValue(r, text, min == int.MinValue ? "a whole number" : "a whole number from " + min.ToString(CultureInfo.InvariantCulture)));
        return null;
    }

    private static float? ReadSeconds(ArgumentResult r)
    {
        string text = r.Tokens[0].Value;
        // The invariant culture makes 1.5 valid and 1,5 invalid on every machine. NaN parses but
        // fails the comparison, so it is refused too.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value >= 0f) return value;
        r.AddError(BadValue(r, text, "seconds, 0 or more"));
        return null;
    }

    /// <summary>
    /// The value's parent in the parse tree is the option it was typed for, which supplies the
    /// name.
    /// </summary>
    private static string BadValue(SymbolResult r, string text, string expected) =>
        "bad value for " + (r.Parent is OptionResult o ? o.Option.Name : "an option") + ": '" + text + "' (" + expected + ")";

    /// <summary>
    /// The known test decides what is accepted, while the choices text only feeds the help and the
    /// error message, so the two must be changed together. A null fallback leaves the value null
    /// when the option is absent.
    /// </summary>
    private static Option<string> Choice(string name, string choices, string? fallback, Func<string, bool> known, string description)
    {
        var option = new Option<string>(name) { HelpName = choices, Description = description };
        if (fallback != null) option.DefaultValueFactory = _ => fallback;
        option.Validators.Add(r =>
        {
            // A default was not typed by the user, so it is not judged.
            if (r.Implicit) return;
            string text = r.GetValueOrDefault<string>();
            // For --skill pro this reads "bad value for --skill: 'pro' (novice, average, expert,
            // random)".
            if (!known(text)) r.AddError("bad value for " + name + ": '" + text + "' (" + choices.Replace("|", ", ", StringComparison.Ordinal) + ")");
        });
        return option;
    }
}
