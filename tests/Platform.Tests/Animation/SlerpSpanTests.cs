using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Animation;

public sealed class SlerpSpanTests
{
    // Far apart, a held beat (both keys equal), nearly equal, and keys on opposite hemispheres (the short way round flips).
    [Theory]
    [InlineData(0f, 0f, 0f, 80f, -40f, 15f)]
    [InlineData(-30f, 12f, 14f, -30f, 12f, 14f)]
    [InlineData(10f, 20f, 30f, 10.0001f, 20f, 30f)]
    [InlineData(0f, 170f, 0f, 0f, -170f, 0f)]
    [InlineData(-165f, 0f, -18f, -55f, 0f, -5f)]
    public void ASpanGivesExactlyWhatSlerpGives(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = Rotations.Euler(ax, ay, az);
        var to = Rotations.Euler(bx, by, bz);
        var span = new SlerpSpan(from, to);
        for (int i = 0; i <= 64; i++)
        {
            float u = i / 64f;
            Assert.Equal(Quaternion.Slerp(from, to, u), span.At(u));
        }
        // A negated key is the same rotation the other way round.
        Assert.Equal(Quaternion.Slerp(from, -to, 0.3f), new SlerpSpan(from, -to).At(0.3f));
    }
}
