using System.IO;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform.Raylib;
using Xunit;

namespace Sidestrike.Game.Tests.Window;

public class FontLocatorTests
{
    [Theory]
    // The published folder's copy comes first; a family earlier in the house's order wins over one in an earlier
    // folder; a family without its regular face has none; a regular face alone is no font.
    [InlineData("beside/DejaVuSans-Bold.ttf beside/DejaVuSans.ttf system/DejaVuSans-Bold.ttf", "beside/DejaVuSans-Bold.ttf", "beside/DejaVuSans.ttf")]
    [InlineData("beside/LiberationSans-Bold.ttf system/DejaVuSans-Bold.ttf system/DejaVuSans.ttf", "system/DejaVuSans-Bold.ttf", "system/DejaVuSans.ttf")]
    [InlineData("system/NotoSans-Bold.ttf", "system/NotoSans-Bold.ttf", null)]
    [InlineData("beside/DejaVuSans.ttf", null, null)]
    public void The_house_font_is_taken_from_the_first_folder_that_has_it(string files, string? bold, string? regular)
    {
        using var dir = new TempDataDir();
        foreach (var file in files.Split(' '))
        {
            Directory.CreateDirectory(Path.Combine(dir.Path, Path.GetDirectoryName(file)!));
            File.WriteAllBytes(Path.Combine(dir.Path, file), []);
        }
        string? At(string? file) => file == null ? null : Path.Combine(dir.Path, file);

        var found = FontLocator.Find([At("beside")!, At("system")!], askFontconfig: false);
        Assert.Equal((At(bold), At(regular)), found);
    }
}
