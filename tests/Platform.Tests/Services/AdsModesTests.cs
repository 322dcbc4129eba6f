/*
 * Checks the text form of the advertisement modes and where a runtime takes its mode from. A
 * stored preference decides the mode when a runtime is created; assigning the mode later changes
 * the running services and leaves the stored text alone.
 */
using Sidestrike.Platform.Tests.Storage;
using Xunit;

namespace Sidestrike.Platform.Tests.Services;

public sealed class AdsModesTests
{
    [Theory]
    [InlineData("ok", AdsMode.Ok)]
    [InlineData("fail", AdsMode.Fail)]
    [InlineData("nofill", AdsMode.NoFill)]
    [InlineData("slow", AdsMode.Slow)]
    [InlineData("OFFLINE", AdsMode.Offline)]
    public void Option_texts_parse_and_print_back(string text, AdsMode mode)
    {
        Assert.True(AdsModes.TryParse(text, out var parsed));
        Assert.Equal(mode, parsed);
        // Parsing ignores case but printing gives lower case, so "OFFLINE" comes back as
        // "offline".
        Assert.Equal(text.ToLowerInvariant(), AdsModes.ToText(mode));
    }

    [Theory]
    [InlineData("")]
    [InlineData("broken")]
    [InlineData(null)]
    public void Other_texts_are_refused(string? text) => Assert.False(AdsModes.TryParse(text, out _));

    [Fact]
    public void The_setting_chooses_the_mode_of_a_new_runtime_and_the_option_replaces_it()
    {
        using var dir = new TempFolder();
        // This host is closed before the next one opens the same folder, so the setting can reach
        // the second runtime only through what was stored there.
        using (var first = HeadlessHost.Create(dataDir: dir.Path))
            first.Runtime.Store.SetString(AdsModes.PreferenceKey, "nofill");
        using var host = HeadlessHost.Create(dataDir: dir.Path);
        Assert.Equal(AdsMode.NoFill, host.Runtime.Services.AdsMode);
        host.Runtime.Services.AdsMode = AdsMode.Slow;
        // The mode set on the services is passed on to the advertisement layer itself.
        Assert.Equal(AdsMode.Slow, host.Runtime.Services.Kit.Ads.Mode);
        Assert.Equal("nofill", host.Runtime.Store.GetString(AdsModes.PreferenceKey));
    }
}
