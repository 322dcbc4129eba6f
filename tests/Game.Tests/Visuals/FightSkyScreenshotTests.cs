using System;
using System.IO;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Visuals;

public class FightSkyScreenshotTests
{
    // The first level of each area, so the fight stands on that area's street.
    [WindowTheory]
    [InlineData(1, "downtown")]
    [InlineData(11, "harbour")]
    [InlineData(21, "night")]
    public void The_landscape_fight_shows_its_areas_sky_over_the_roofs(int level, string backdrop)
    {
        using var dir = new TempDataDir();
        string data = Path.Combine(dir.Path, "data");
        Directory.CreateDirectory(data);
        using (var log = new PlatformLog(echoToConsole: false))
        using (var store = PreferenceStore.Open(data, log))
            store.SetInt(GameManagementMain.LevelKey, level);
        string png = Path.Combine(dir.Path, "fight.png");
        var (code, output) = WindowRun.Run(
            "--autoplay --screenshot \"" + png + "\" --after 8 --width 1280 --height 720 --data-dir \"" + data + "\"",
            1280, 720, TimeSpan.FromMinutes(2));
        Assert.True(code == 0, "The game exited with " + code + ":\n" + output);

        // The band above the money pill and the level bar: sky (or a cloud in it), not the roofs of the skyline.
        var style = StreetStyles.Find(backdrop)!;
        var image = PngImage.Load(png);
        double sky = image.Share(0, 0, 1280, 24, p => NearSky(p, style) || p.R > 225 && p.G > 225 && p.B > 225);
        Assert.True(sky > 0.5, "Only " + sky.ToString("P0") + " of the top band is " + backdrop + " sky.");
    }

    /// <summary>Whether a pixel lies near the gradient from the style's sky top to its sky bottom.</summary>
    private static bool NearSky((byte R, byte G, byte B) p, StreetStyle style)
    {
        var a = new System.Numerics.Vector3(style.SkyTop.R, style.SkyTop.G, style.SkyTop.B) * 255f;
        var b = new System.Numerics.Vector3(style.SkyBottom.R, style.SkyBottom.G, style.SkyBottom.B) * 255f;
        var c = new System.Numerics.Vector3(p.R, p.G, p.B);
        var ab = b - a;
        float t = Math.Clamp(System.Numerics.Vector3.Dot(c - a, ab) / ab.LengthSquared(), 0f, 1f);
        return System.Numerics.Vector3.Distance(c, a + ab * t) < 30f;
    }
}
