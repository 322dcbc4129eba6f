/*
 * Checks the text the logger writes: the colour tag made from a colour's channels, and the level,
 * prefix and off switch as seen in the log of a booted world.
 */
using KavoSdk;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Services.Sdk;

public sealed class SdkLoggerTests
{
    /// <summary>
    /// In the middle row 0.92156863 * 255 is 235, hex EB, and 0.015686275 * 255 is 4, hex 04; the
    /// 0.3 alpha leaves no trace in the tag.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, "#00FFFF")]
    [InlineData(1f, 0.92156863f, 0.015686275f, "#FFEB04")]
    [InlineData(1f, 0f, 0f, "#FF0000")]
    public void Colour_tags_truncate_each_channel_to_two_hex_digits(float r, float g, float b, string tag) =>
        Assert.Equal(tag, KavoSdkLogger.ColorTag(new Color(r, g, b, 0.3f)));

    [Fact]
    public void Lines_carry_level_colour_and_prefix_and_the_switch_silences_them()
    {
        using var w = new SdkWorld();
        KavoSdkLogger.LogWarning("careful");
        KavoSdkLogger.configuration!.logKavoSdkLog = false;
        KavoSdkLogger.LogError("hidden");
        var line = Assert.Single(w.Host.Runtime.Log.Lines, l => l.Message.Contains("careful", System.StringComparison.Ordinal));
        Assert.Equal((LogLevel.Warning, "<color=#FFEB04>[KavoSdk]: careful</color>"), (line.Level, line.Message));
        Assert.Empty(w.Messages("hidden"));
    }
}
