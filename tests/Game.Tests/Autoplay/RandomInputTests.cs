/*
 * Feeds ten thousand random events to a headless game and checks that it holds up.
 */
using System.Collections.Generic;
using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Autoplay;

public sealed class RandomInputTests
{
    [Fact]
    public void TenThousandRandomEventsBreakNoInvariant()
    {
        // With rethrow off, an exception is meant to show up in the result's count instead of
        // ending the run at the first one.
        using var host = HeadlessHost.Create(seed: 7, rethrow: false, hookAssemblies: typeof(GameScene).Assembly);
        var broken = new List<string>();

        var result = RandomInputRun.Play(host, events: 10_000, seed: 7, broken.Add);

        Assert.Empty(broken);
        Assert.Equal(0, result.Exceptions);
        // The run reached the fight, the level's end and advertisements, not only the menu.
        Assert.True(result.StatesVisited >= 6, $"{result.StatesVisited} states visited");
        Assert.True(result.AdsShown > 0);
    }
}
