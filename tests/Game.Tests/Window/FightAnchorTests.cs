/*
 * Runs the bench's fight scene for two frames and compares what it prints about the game's side
 * with what it prints about the bare side, then looks for the JSON keys and the two screenshots.
 * The temporary folder is handed to the run, and the images are expected under its bench/out. Bad
 * arguments must end with exit code 2.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Sidestrike.Game.Tests.Support;
using Xunit;

namespace Sidestrike.Game.Tests.Window;

public class FightAnchorTests
{
    [WindowFact]
    public void The_fight_bench_freezes_twenty_enemies_and_the_bare_side_draws_every_character_and_tile_the_game_has()
    {
        using var dir = new TempDataDir();
        var (code, output) = WindowRun.Run("window --scene fight --frames 2", 1280, 720, TimeSpan.FromMinutes(3), WindowRun.BenchDll, dir.Path);
        Assert.True(code == 0, "The bench exited with " + code + ":\n" + output);

        var game = Regex.Match(output, @"(\d+) enemies alive; game: (\d+) character batches, (\d+) street batches");
        var bare = Regex.Match(output, @"bare: (\d+) characters \(\d+ in view\), (\d+) tiles");
        Assert.True(game.Success && bare.Success, output);
        Assert.True(int.Parse(game.Groups[1].Value) >= 20, output);
        // The captured digits are compared as text: the bare side must count as many characters
        // and tiles as the game has batches for them.
        Assert.Equal(game.Groups[2].Value, bare.Groups[1].Value);
        Assert.Equal(game.Groups[3].Value, bare.Groups[2].Value);

        var json = output.Split('\n').Single(l => l.StartsWith("{\"scene\":\"fight\"", StringComparison.Ordinal));
        // Just the keys are checked, since timings differ from machine to machine.
        foreach (var key in new[] { "game_p50", "game_p95", "bare_p50", "bare_p95", "ratio_p50", "ratio_p95" }) Assert.Contains("\"" + key + "\":", json);
        foreach (var side in new[] { "game", "bare" }) Assert.True(new FileInfo(Path.Combine(dir.Path, "bench", "out", "fight-" + side + ".png")).Length > 0);
    }

    [WindowTheory]
    [InlineData("window --scene nowhere")]
    [InlineData("window --scene fight --frames 0")]
    [InlineData("window --frames")]
    public void Unknown_scenes_and_frame_counts_are_refused(string args)
    {
        var (code, output) = WindowRun.Run(args, 1280, 720, TimeSpan.FromMinutes(1), WindowRun.BenchDll);
        Assert.True(code == 2, output);
    }
}
