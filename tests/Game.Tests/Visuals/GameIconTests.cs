/*
 * Checks the painted game icon by sampling single pixels at known spots and comparing them with
 * the hero's own look colours, so a change to his looks must show in the icon too. The same spots
 * are used on the texture in memory and on the PNG that the command line writes. The command's
 * exit codes are checked by calling the program's entry point directly.
 */
using System;
using System.IO;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Visuals;

public class GameIconTests
{
    /// <summary>
    /// Painted once and shared by the theory's rows, which only read from it.
    /// </summary>
    private static readonly Texture Icon = GameIcon.Paint();

    // Points well inside one part of the picture, as shares of the side.
    public static TheoryData<float, float, string> Parts => new()
    {
        { 0.30f, 0.56f, "skin" },
        { 0.45f, 0.345f, "headband" },
        { 0.45f, 0.22f, "hair" },
        { 0.716f, 0.72f, "wraps" },
        { 0.5f, 0.045f, "outline" },
        { 0.01f, 0.01f, "clear" },
    };

    /// <summary>
    /// Any part name not listed falls to clear, so a misspelt name in the data would expect a
    /// transparent pixel.
    /// </summary>
    private static Color Expected(string part) => part switch
    {
        "skin" => CharacterLooks.Hero.Skin,
        "headband" => CharacterLooks.Hero.HatColor,
        "hair" => CharacterLooks.Hero.Hair,
        "wraps" => CharacterLooks.Hero.Hands!.Value,
        "outline" => Color.FromHex("#1E162C"),
        _ => Color.Clear,
    };

    /// <summary>
    /// Shares of the side keep the points valid at any size: 0.5 of 256 gives pixel 128. Shares
    /// must stay below 1 to fall inside the picture.
    /// </summary>
    private static (int X, int Y) At(float u, float v, int size) => ((int)(u * size), (int)(v * size));

    [Theory]
    [MemberData(nameof(Parts))]
    public void The_icon_is_the_heros_head_and_fist_in_his_own_colours_on_a_rounded_tile(float u, float v, string part)
    {
        var (x, y) = At(u, v, Icon.Width);
        Assert.Equal(Expected(part).ToBytes(), Icon.GetPixel(x, y).ToBytes());
    }

    [Fact]
    public void An_icon_too_small_to_read_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GameIcon.Paint(8));
    }

    [Fact]
    public void Write_icon_saves_the_same_picture_as_a_png_in_a_folder_it_makes()
    {
        using var dir = new TempDataDir();
        // The share folder does not exist yet, so the command has to create it.
        string png = Path.Combine(dir.Path, "share", "sidestrike.png");
        Assert.Equal(0, Program.Main(["--write-icon", png]));

        var image = PngImage.Load(png);
        Assert.Equal((GameIcon.DefaultSize, GameIcon.DefaultSize), (image.Width, image.Height));
        foreach (var (u, v, part) in new[] { (0.30f, 0.56f, "skin"), (0.716f, 0.72f, "wraps") })
        {
            var (x, y) = At(u, v, image.Width);
            var (r, g, b, _) = Expected(part).ToBytes();
            Assert.Equal((r, g, b), image[x, y]);
        }
    }

    [Fact]
    public void Write_icon_into_a_place_that_takes_no_file_fails_with_exit_1()
    {
        using var dir = new TempDataDir();
        // A plain file stands where the path needs a folder, so the icon can't be created beneath
        // it.
        string blocker = Path.Combine(dir.Path, "a-file");
        File.WriteAllText(blocker, "");
        Assert.Equal(1, Program.Main(["--write-icon", Path.Combine(blocker, "icon.png")]));
    }
}
