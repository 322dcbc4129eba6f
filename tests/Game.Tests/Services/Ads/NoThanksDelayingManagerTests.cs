/*
 * Checks that a hidden decline button comes back on game time, so that a freeze neither shortens
 * nor uses up its two-second delay.
 */
using Xunit;

namespace Sidestrike.Game.Tests.Services.Ads;

public sealed class NoThanksDelayingManagerTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void The_decline_button_returns_after_two_seconds_of_running_game_time(float frozenSeconds)
    {
        using var f = new AdsFixture();
        var button = f.Declines.noThanksButtonBonusLevel!;
        f.Declines.DelayedNoThanksCall(button, "bonus");
        Assert.False(button.ActiveSelf);

        f.Management.TimeFreeze();
        f.Host.TickSeconds(frozenSeconds);
        f.Management.TimeUnFreeze();
        // The running time adds up to 1.9 s here and 2.1 s after the next step, whatever the
        // frozen time was.
        f.Host.TickSeconds(1.9f);
        Assert.False(button.ActiveSelf);
        f.Host.TickSeconds(0.2f);
        Assert.True(button.ActiveSelf);
    }
}
