using System;
using System.IO;
using Sidestrike.Game.Tests.Support;
using Xunit;

namespace Sidestrike.Game.Tests.Gallery;

public class GalleryScreenshotTests
{
    [WindowFact]
    public void The_gallery_window_shows_sky_above_the_street_with_the_cast_on_it()
    {
        using var dir = new TempDataDir();
        string folder = dir.Path;
        string png = Path.Combine(folder, "shots", "gallery.png");
        var (code, output) = WindowRun.Run(
            "--gallery --screenshot \"" + png + "\" --after 1 --width 1280 --height 720 --data-dir \"" + Path.Combine(folder, "data") + "\"",
            1280, 720, TimeSpan.FromMinutes(2));
        Assert.True(code == 0, "The game exited with " + code + ":\n" + output);

        var image = PngImage.Load(png);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(Distinct(image) > 200, "The screenshot is nearly blank.");

        // Widgets may cover parts of the frame, so each check asks for most of a band, not all of it.
        // The camera looks over the roofs: the top rows are blue sky and white clouds, never dark or the towers' peach.
        Assert.True(image.Share(0, 0, 1280, 20, static p => p.B > 180 && (p.B > p.R + 60 || p.R > 225 && p.G > 225)) > 0.5,
            "The top of the frame is not sky or haze.");
        // Below the kerb lies the front pavement's light tiles.
        Assert.True(image.Share(290, 565, 160, 30, static p => p.R > 150 && p.R >= p.B) > 0.6,
            "The floor below the kerb is not the pavement.");
        // The hero stands in the middle: his blue gi is there, at chest height.
        Assert.True(image.Share(560, 330, 120, 130, static p => p.B > 170 && p.B > p.R + 60) > 0.02,
            "No hero blue around the middle of the frame.");
    }

    private static int Distinct(PngImage image)
    {
        var seen = new System.Collections.Generic.HashSet<int>();
        for (int y = 0; y < image.Height; y += 7)
            for (int x = 0; x < image.Width; x += 7)
            {
                var (r, g, b) = image[x, y];
                seen.Add(r << 16 | g << 8 | b);
            }
        return seen.Count;
    }
}
