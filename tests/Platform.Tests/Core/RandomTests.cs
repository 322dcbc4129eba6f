/*
 * Draws from two equally seeded sources and checks that they agree and stay in range.
 */
using Xunit;

namespace Sidestrike.Platform.Tests.Core;

public class RandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_numbers_and_ranges_keep_their_ends()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        bool sawMaxMinusOne = false;
        for (int i = 0; i < 2000; i++)
        {
            // Both sources must make the same draws in the same order, an int and then a float
            // each pass, or their sequences would drift apart. The int range excludes its upper
            // end, so Range(0, 3) gives 0 to 2.
            int n = a.Range(0, 3);
            Assert.Equal(n, b.Range(0, 3));
            Assert.InRange(n, 0, 2);
            sawMaxMinusOne |= n == 2;
            float f = a.Range(-1f, 1f);
            Assert.Equal(f, b.Range(-1f, 1f));
            Assert.InRange(f, -1f, 1f);
        }
        Assert.True(sawMaxMinusOne);
        Assert.Equal(5, a.Range(5, 5));
    }
}
