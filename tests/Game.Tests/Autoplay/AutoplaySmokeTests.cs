/*
 * Autoplays three levels on a headless host with a fixed seed and checks the tallies.
 */
using Sidestrike.Game.Autoplay;
using Sidestrike.Platform;
using Xunit;
using Xunit.Abstractions;

namespace Sidestrike.Game.Tests.Autoplay;

public sealed class AutoplaySmokeTests(ITestOutputHelper output)
{
    [Fact]
    public void Plays_the_first_levels_through_the_flow()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var result = AutoplayRunner.Play(host, 3);
        // Logged before the asserts, so a failing run still shows its result.
        output.WriteLine(result.ToJson());
        Assert.Equal(3, result.Levels);
        Assert.Equal(3, result.Won + result.Lost);
        // One loss in three is tolerated.
        Assert.True(result.Won >= 2, result.ToJson());
    }
}
