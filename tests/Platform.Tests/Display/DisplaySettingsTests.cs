/*
 * Checks that display choices last between runs when set and vanish when merely held. Both tests
 * write through one store, close it, and then open a second one on the same folder, so what they
 * read back has come through storage.
 */
using Sidestrike.Platform.Tests.Storage;
using Xunit;

namespace Sidestrike.Platform.Tests.Display;

public sealed class DisplaySettingsTests
{
    private static PreferenceStore Open(TempFolder folder) => PreferenceStore.Open(folder.Path, new PlatformLog(echoToConsole: false));

    [Fact]
    public void A_new_store_starts_windowed_with_vsync_and_a_choice_is_read_back_from_the_store()
    {
        using var temp = new TempFolder();
        // The block closes the store before the folder is opened again below.
        using (var store = Open(temp))
        {
            var display = new DisplaySettings(store);
            Assert.False(display.Fullscreen);
            Assert.True(display.VSync);
            display.SetFullscreen(true);
            display.SetVSync(false);
        }
        using var reopened = Open(temp);
        var again = new DisplaySettings(reopened);
        Assert.True(again.Fullscreen);
        Assert.False(again.VSync);
    }

    [Fact]
    public void A_choice_held_for_the_run_applies_without_being_kept()
    {
        using var temp = new TempFolder();
        using (var store = Open(temp))
        {
            var display = new DisplaySettings(store);
            // Opposite to both defaults, so a value that leaked into the store would show after
            // reopening.
            display.HoldForRun(fullscreen: true, vsync: false);
            Assert.True(display.Fullscreen);
            Assert.False(display.VSync);
        }
        using var reopened = Open(temp);
        var again = new DisplaySettings(reopened);
        Assert.False(again.Fullscreen);
        Assert.True(again.VSync);
    }
}
