/*
 * Checks the loading of the area list: the game's own file has to pass, and broken lists have to
 * raise a ContentError that names the file and the exact entry. Load reads the file, Build turns
 * its entries into areas, Looks gathers their backdrops and CheckMap examines the pan settings.
 * The file counts levels from 1 while the built areas count from 0, so levels 1 to 10 become
 * indices 0 to 9.
 */
using Sidestrike.Game.Content;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Areas;

public sealed class AreasLoaderTests
{
    private static AreaEntry Entry(string title, int first, int last, string backdrop) =>
        new() { title = title, firstLevel = first, lastLevel = last, backdrop = backdrop };

    [Fact]
    public void The_game_s_areas_cover_the_levels_from_the_first_with_a_look_each()
    {
        using var host = HeadlessHost.Create();
        var file = AreasLoader.Load(host.Runtime.Resources);
        var areas = AreasLoader.Build(file);

        Assert.True(areas.Count >= 3);
        Assert.Equal(0, areas[0].MinLevelIndex);
        Assert.Equal(9, areas[0].MaxLevelIndex);
        // One look for each area, so a street can be picked by the area's index.
        Assert.Equal(areas.Count, AreasLoader.Looks(areas).Count);
        Assert.Same(StreetStyles.Downtown, areas[0].Backdrop);
        // CheckMap hands back the very object it accepted, so a caller can use its result in place
        // of the entry.
        Assert.Same(file.map, AreasLoader.CheckMap(file.map));
    }

    /// <summary>
    /// Every row breaks one rule in an otherwise good pair. The first area must start at level 1
    /// and the next right after the last one's end, so after 10 both 12 and 10 are refused, and the
    /// later area is blamed.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 11, 20, "harbour", "areas[0].firstLevel")]
    // A gap, or an overlap, between two areas.
    [InlineData(1, 10, 12, 20, "harbour", "areas[1].firstLevel")]
    [InlineData(1, 10, 10, 20, "harbour", "areas[1].firstLevel")]
    [InlineData(1, 10, 11, 10, "harbour", "areas[1].lastLevel")]
    [InlineData(1, 10, 11, 20, "seaside", "areas[1].backdrop")]
    public void A_list_that_leaves_a_level_without_an_area_or_a_street_without_a_look_is_refused(int first0, int last0, int first1, int last1, string backdrop1, string place)
    {
        var file = new AreasFile { areas = [Entry("A", first0, last0, "downtown"), Entry("B", first1, last1, backdrop1)] };

        var e = Assert.Throws<ContentError>(() => AreasLoader.Build(file));

        Assert.Equal(AreasLoader.FileName, e.File);
        Assert.Equal(place, e.Place);
    }

    [Fact]
    public void No_area_or_a_nameless_one_is_refused()
    {
        Assert.Equal("areas", Assert.Throws<ContentError>(() => AreasLoader.Build(new AreasFile())).Place);
        // The title is a single space, so blank text counts as no name, not just empty text.
        var nameless = new AreasFile { areas = [Entry(" ", 1, 10, "downtown")] };
        Assert.Equal("areas[0].title", Assert.Throws<ContentError>(() => AreasLoader.Build(nameless)).Place);
    }

    /// <summary>
    /// The range needs two numbers, neither below zero, and the speed must be above zero. Each row
    /// expects the place of the setting at fault.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f }, 0.5f, "map.positionRange")]
    [InlineData(new[] { -1f, 0f }, 0.5f, "map.positionRange")]
    [InlineData(new[] { 1f, 0f }, 0f, "map.maxSpeed")]
    public void A_pan_that_cannot_move_the_view_is_refused(float[] range, float maxSpeed, string place)
    {
        var map = new MapPanEntry { positionRange = range, maxSpeed = maxSpeed };

        Assert.Equal(place, Assert.Throws<ContentError>(() => AreasLoader.CheckMap(map)).Place);
    }
}
