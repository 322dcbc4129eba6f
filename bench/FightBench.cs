using System;
using System.Globalization;
using System.Linq;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>
/// The real game scene headless with live enemies around an unhurt hero. Without a list: frames per second and
/// bytes per frame with 30 enemies of every type and of melee types only. With <c>--enemies 1,5,…</c>: microseconds
/// per frame for each count, as one JSON line.
/// </summary>
internal static class FightBench
{
    private const int Enemies = 30;
    private const int FramesPerRound = 300;

    public static void Run(string[] args)
    {
        int at = Array.IndexOf(args, "--enemies");
        if (at >= 0 && at + 1 < args.Length)
        {
            var counts = args[at + 1].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
            var us = new double[counts.Length];
            for (int i = 0; i < counts.Length; i++)
            {
                us[i] = Measure(counts[i], meleeOnly: false, out int alive, out double bytes);
                Console.Error.WriteLine($"fight: {counts[i]} enemies asked, {alive} live, {us[i]:0.00} µs per frame, {bytes:0.#} managed bytes per frame");
            }
            Console.WriteLine("{\"enemies\":[" + string.Join(",", counts) + "],\"us_per_frame\":[" +
                              string.Join(",", us.Select(v => v.ToString("0.00", CultureInfo.InvariantCulture))) + "]}");
            return;
        }
        Report("every enemy type", meleeOnly: false);
        Report("melee types only", meleeOnly: true);
    }

    private static void Report(string cast, bool meleeOnly)
    {
        double us = Measure(Enemies, meleeOnly, out int alive, out double bytes);
        Console.WriteLine($"fight ({cast}, {alive} live enemies, headless): {1e6 / us:N0} frames/s (goal ≥ 5,000), " +
                          $"{bytes:0.#} managed bytes per frame (goal 0)");
    }

    private static double Measure(int enemies, bool meleeOnly, out int alive, out double bytesPerFrame)
    {
        // The warm-up runs on a fight of its own: the measured fight then starts from the same moment every run,
        // however long the JIT took to settle, so its rounds cover the same stretch of play.
        using (var warm = Fight(enemies, meleeOnly)) Rounds.WarmUp(warm.Tick, FramesPerRound);
        using var host = Fight(enemies, meleeOnly);
        alive = LiveFight.Alive;
        double us = Rounds.MedianMicroseconds(host.Tick, FramesPerRound);
        const int frames = 3000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Tick(frames);
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        return us;
    }

    private static HeadlessHost Fight(int enemies, bool meleeOnly)
    {
        var host = HeadlessHost.Create(seed: 1, rethrow: false);
        GameScene.Register(host.Runtime);
        // An unhurt hero keeps the fight going for as long as we measure.
        Prefs.SetInt(DebugParametersManage.InvulnerableKey, 1);
        host.Boot(GameScene.BuildIndex);
        host.Tick();
        LiveFight.Start(host.Runtime, enemies, meleeOnly, 10f); // walk in, queue, start attacking
        return host;
    }
}
