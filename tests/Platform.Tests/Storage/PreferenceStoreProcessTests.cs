using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Threading;
using Xunit;

namespace Sidestrike.Platform.Tests.Storage;

public sealed class PreferenceStoreProcessTests
{
    [Fact]
    public void ValuesWrittenByOneProcessAreReadByAnother()
    {
        using var temp = new TempFolder();

        Assert.Equal((0, ""), StoreProbe.Run("set", temp.Path, "greeting", "hello from another process"));
        Assert.Equal((0, "hello from another process"), StoreProbe.Run("get", temp.Path, "greeting"));

        using (PreferenceStore store = PreferenceStore.Open(temp.Path, new PlatformLog(echoToConsole: false)))
        {
            Assert.Equal("hello from another process", store.GetString("greeting"));
            store.SetString("name", "Ayla");
        }

        Assert.Equal((0, "Ayla"), StoreProbe.Run("get", temp.Path, "name"));
        Assert.Equal((1, ""), StoreProbe.Run("get", temp.Path, "missing"));
    }

    [Fact]
    public void AStoreKilledMidBurstReopensWithItsLastCommittedValues()
    {
        using var temp = new TempFolder();
        var random = new Random(16);
        for (int trial = 0; trial < 20; trial++)
        {
            int reported = KillMidBurst(temp.Path, TimeSpan.FromMilliseconds(random.Next(0, 120)));

            var log = new PlatformLog(echoToConsole: false);
            using PreferenceStore store = PreferenceStore.Open(temp.Path, log);
            Assert.Empty(log.Lines);
            Assert.Empty(Directory.GetFiles(temp.Path, "prefs.db.damaged-*"));
            // Every write commits on its own: the round the probe last reported is on disk, the next may be
            // partly so, and nothing is torn.
            int round = store.GetInt("round");
            Assert.InRange(round, reported, reported + 1);
            for (int k = 0; k < 8; k++)
            {
                Assert.InRange(store.GetInt($"key-{k}"), round, round + 1);
                string text = store.GetString($"text-{k}");
                int written = text.Length >= 200 ? text.Length - 200 : -1;
                Assert.True(written == round % 300 || written == (round + 1) % 300, $"trial {trial}: text-{k} is torn");
                Assert.All(text.ToCharArray(), c => Assert.Equal(text[0], c));
            }
        }
    }

    // Starts a burst, lets it run, kills it with SIGKILL; returns the last round it reported as committed.
    private static int KillMidBurst(string folder, TimeSpan wait)
    {
        using Process probe = StoreProbe.Start("burst", folder);
        int reported = -1;
        string? first = probe.StandardOutput.ReadLine();
        Assert.NotNull(first);
        reported = int.Parse(first, CultureInfo.InvariantCulture);
        Thread.Sleep(wait);
        probe.Kill();
        probe.WaitForExit();
        for (string? line = probe.StandardOutput.ReadLine(); line != null; line = probe.StandardOutput.ReadLine())
        {
            // Each report is one write to the pipe, so a kill never leaves half a number.
            if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int round)) reported = round;
        }

        return reported;
    }
}
