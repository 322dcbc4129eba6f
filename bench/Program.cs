using System;
using Sidestrike.Bench;

// Each measurement prints one line; figures are ratios or rates from a single run, never pass/fail.
var which = args.Length > 0 ? args[0] : "all";
switch (which)
{
    case "engine":
        EngineBench.Run();
        break;
    case "window":
        WindowBench.Run();
        break;
    case "fight":
        FightBench.Run(args);
        break;
    case "all":
        EngineBench.Run();
        FightBench.Run(args);
        WindowBench.Run();
        break;
    default:
        Console.Error.WriteLine("usage: Sidestrike.Bench [engine|fight|window|all]");
        return 2;
}
return 0;
