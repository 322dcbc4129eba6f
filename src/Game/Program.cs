using System;
using System.Globalization;
using Sidestrike.Platform;

namespace Sidestrike.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        int frames = 600;
        string? dataDir = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length:
                    frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--data-dir" when i + 1 < args.Length:
                    dataDir = args[++i];
                    break;
                case "--headless":
                    break;
                default:
                    Console.Error.WriteLine($"Unknown option '{args[i]}'.");
                    return 2;
            }
        }
        using var runtime = new Runtime(new RuntimeOptions { DataDir = dataDir, PlatformName = "Headless" });
        for (int f = 0; f < frames; f++) runtime.Tick(1f / 60f);
        Console.WriteLine($"{{\"frames\":{runtime.Clock.FrameCount},\"seconds\":{runtime.Clock.TotalTime.ToString("0.###", CultureInfo.InvariantCulture)}}}");
        return 0;
    }
}
