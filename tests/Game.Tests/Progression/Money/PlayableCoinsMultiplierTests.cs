using Sidestrike.Game.Progression;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Money;

public class PlayableCoinsMultiplierTests
{
    // Five equal bands across the swing read 2, 3, 4, 3, 2; the right end band is as wide as the left one.
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(-0.7f, 2f)]
    [InlineData(-0.4f, 3f)]
    [InlineData(0f, 4f)]
    [InlineData(0.4f, 3f)]
    [InlineData(0.7f, 2f)]
    [InlineData(1f, 2f)]
    public void The_multiplier_at_a_swing_position_with_a_scale_of_four(float value, float expected) =>
        Assert.Equal(expected, PlayableCoinsMultiplier.MultiplierAt(value, 4f));
}
