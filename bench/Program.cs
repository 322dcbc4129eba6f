/*
 * Runs the benchmark named by the first argument, or "all" without one; window, bare-window and
 * difficulty supply their own exit code, the other benchmarks end in 0, and an unmatched command
 * prints the usage and returns 2.
 */
using System;
using Sidestrike.Bench;

// Each measurement prints one line (fuzz and soak: one JSON line); figures are ratios or rates from a single run, never pass/fail.
var which = args.Length > 0 ? args[0] : "all";
switch (which)
{
    case "engine":
        EngineBench.Run();
        break;
    case "window":
        return WindowBench.Run(args[1..]);
    case "bare-window":
        return BareWindowBench.Run(args[1..]);
    case "fight":
        FightBench.Run(args);
        break;
    case "startup" when args.Length > 1:
        StartupBench.Run(args[1]);
        break;
    // The guard fails when Count returns null, so "fuzz" without a usable number falls to the
    // usage text.
    case "fuzz" when Count(args) is int events:
        FuzzBench.Run(events);
        break;
    case "soak" when Count(args) is int levels:
        SoakBench.Run(levels);
        break;
    case "difficulty":
        return DifficultyBench.Run(args[1..]);
    case "all":
        EngineBench.Run();
        FightBench.Run(args);
        return WindowBench.Run([]);
    default:
        Console.Error.WriteLine("usage: Sidestrike.Bench [engine|fight|window [--scene gallery|fight]|all] | bare-window [--seconds S] | startup PNG | fuzz EVENTS | soak LEVELS | difficulty [DIR] [--seeds N] [--levels FIRST-LAST]");
        return 2;
}
return 0;

// NumberStyles.None accepts digits only, so "-5" and " 5" give null, as does "0" through the n > 0
// test.
static int? Count(string[] args) =>
    args.Length > 1 && int.TryParse(args[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n > 0 ? n : null;
