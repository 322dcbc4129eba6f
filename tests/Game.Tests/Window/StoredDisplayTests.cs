/*
 * Stores display preferences in a data folder, starts the game on that folder and measures its
 * screenshot to see which window size won.
 */
using System;
using System.IO;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Window;

public class StoredDisplayTests
{
    [WindowFact]
    public void A_kept_full_screen_choice_fills_the_screen_at_the_next_start_with_vsync_off()
    {
        using var dir = new TempDataDir();
        string data = Path.Combine(dir.Path, "data");
        Directory.CreateDirectory(data);
        // Log and store are closed at the end of this block, before the game opens the same
        // folder.
        using (var log = new PlatformLog(echoToConsole: false))
        using (var store = PreferenceStore.Open(data, log))
        {
            store.SetInt(DisplaySettings.FullscreenKey, 1);
            store.SetInt(DisplaySettings.VSyncKey, 0);
        }
        string png = Path.Combine(dir.Path, "shot.png");
        var (code, output) = WindowRun.Run(
            "--width 640 --height 360 --screenshot \"" + png + "\" --after 2 --data-dir \"" + data + "\"", 1280, 720, TimeSpan.FromMinutes(2));
        Assert.True(code == 0, "The game exited with " + code + ":\n" + output);

        var image = PngImage.Load(png);
        // The arguments asked for 640x360, so an image of the full 1280x720 shows that the stored
        // choice overruled them.
        Assert.Equal((1280, 720), (image.Width, image.Height));
    }
}
