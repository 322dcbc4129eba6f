/*
 * Tests how ResourceLoader turns a resource name into a text or a config object, and what it logs
 * when it can't. Each test that needs content writes it with Put into a temporary folder and
 * points a new loader there. The log is checked nearly everywhere, since a failed load shows
 * itself as null or false plus a log line and not as an exception.
 */
using System.IO;
using Xunit;

namespace Sidestrike.Platform.Tests.Storage;

public sealed class ResourceLoaderTests
{
    [Theory]
    [InlineData(".json")]
    [InlineData(".txt")]
    [InlineData(".csv")]
    [InlineData(".xml")]
    public void FindsATextByNameWithoutExtension(string extension)
    {
        using var temp = new TempFolder();
        Put(temp, "levels/level-table" + extension, "rows");
        var log = Quiet();
        var loader = new ResourceLoader(temp.Path, log);

        // The name is given without its extension, so the loader has to try the known ones itself;
        // both ways of loading must agree.
        Assert.Equal("rows", loader.LoadText("levels/level-table"));
        Assert.True(loader.TryLoadText("levels/level-table", out string text));
        Assert.Equal("rows", text);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void JsonIsTriedFirstAndTextsAreCached()
    {
        using var temp = new TempFolder();
        Put(temp, "Adjust/KavoAdjustInfo.txt", "from txt");
        Put(temp, "Adjust/KavoAdjustInfo.json", "from json");
        var loader = new ResourceLoader(temp.Path, Quiet());

        Assert.Equal("from json", loader.LoadText("Adjust/KavoAdjustInfo"));
        // With the JSON file gone, a fresh lookup would find "from txt". Getting "from json" again
        // shows that the answer came from the cache.
        File.Delete(temp.Combine("Adjust", "KavoAdjustInfo.json"));
        Assert.Equal("from json", loader.LoadText("Adjust/KavoAdjustInfo"));
    }

    [Fact]
    public void ANameWithItsExtensionReadsThatFileAlone()
    {
        using var temp = new TempFolder();
        Put(temp, "levels.json", "sets");
        Put(temp, "levels.csv", "rows");
        var log = Quiet();
        var loader = new ResourceLoader(temp.Path, log);

        Assert.Equal("rows", loader.LoadText("levels.csv"));
        Assert.Equal("sets", loader.LoadText("levels"));
        // Neither existing file may stand in for the one named: an explicit extension turns off
        // the search through the others.
        Assert.Null(loader.LoadText("levels.txt"));
        Assert.True(log.Contains(LogLevel.Error, "'levels.txt'"));
    }

    [Fact]
    public void AMissingResourceIsAnErrorNamingItAndTheFolder()
    {
        using var temp = new TempFolder();
        var log = Quiet();
        var loader = new ResourceLoader(temp.Path, log);

        Assert.False(loader.TryLoadText("levels/nope", out _));
        // TryLoadText treats a missing resource as a normal answer and stays silent; LoadText
        // below logs an error for the same name.
        Assert.Empty(log.Lines);

        Assert.Null(loader.LoadText("levels/nope"));
        LogLine error = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("'levels/nope'", error.Message);
        Assert.Contains(temp.Path, error.Message);
    }

    [Fact]
    public void WithoutAContentFolderNothingIsFound()
    {
        var log = Quiet();
        var loader = new ResourceLoader(null, log);

        // A null folder is accepted when the loader is made, and the failure appears only at the
        // load, as null and an error.
        Assert.Null(loader.LoadConfig<SampleConfig>("levels/level-table"));
        Assert.True(log.Contains(LogLevel.Error, "'levels/level-table'"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("levels/../../secret")]
    [InlineData("/tmp/secret")]
    [InlineData("levels\\secret")]
    [InlineData("")]
    public void NamesLeavingTheContentFolderAreRefused(string name)
    {
        using var temp = new TempFolder();
        // Real files lie where "../secret" and "levels/../../secret" would lead from the content
        // folder, so those names can't fail merely because nothing is there. The log must say that
        // the name was refused.
        Put(temp, "secret.txt", "outside");
        Put(temp, "content/levels/secret.txt", "inside");
        var log = Quiet();
        var loader = new ResourceLoader(temp.Combine("content"), log);

        Assert.False(loader.TryLoadText(name, out _));
        Assert.Null(loader.LoadText(name));
        Assert.True(log.Contains(LogLevel.Error, $"'{name}' was refused"));
    }

    [Fact]
    public void ConfigsAllowCommentsTrailingCommasAnyCaseAndFields()
    {
        using var temp = new TempFolder();
        Put(temp, "levels/level-table.json", """
            {
              // tuned after playtest
              "NAME": "dunes",
              "lives": 3,
              "speeds": [1.5, 2.25,],
            }
            """);
        var log = Quiet();

        // "NAME" has to match the property Name, and Lives and Speeds are fields, which
        // System.Text.Json leaves out unless told otherwise. Lives starts at -1, so 3 can only
        // come from the file.
        SampleConfig? config = new ResourceLoader(temp.Path, log).LoadConfig<SampleConfig>("levels/level-table");

        Assert.NotNull(config);
        Assert.Equal("dunes", config.Name);
        Assert.Equal(3, config.Lives);
        Assert.Equal([1.5f, 2.25f], config.Speeds);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("{\n  \"name\": \"dunes\",\n  \"lives\": 3 4\n}", "line 3, position 14", "Expected")]
    [InlineData("{\n  \"name\": \"dunes\",\n  \"lives\": \"three\"\n}", "line 3, position 19", "could not be converted")]
    public void BadJsonIsAnErrorNamingThePlace(string json, string place, string expected)
    {
        using var temp = new TempFolder();
        Put(temp, "levels/level-table.json", json);
        var log = Quiet();

        SampleConfig? config = new ResourceLoader(temp.Path, log).LoadConfig<SampleConfig>("levels/level-table");

        Assert.Null(config);
        LogLine error = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("'levels/level-table'", error.Message);
        Assert.Contains(place, error.Message);
        Assert.Contains(expected, error.Message);
    }

    private static PlatformLog Quiet() => new(echoToConsole: false);

    private static void Put(TempFolder temp, string name, string text)
    {
        // Names use '/' as resource names do; splitting them lets the platform's own separator
        // join the parts. The parent folder is created first because writing a file doesn't create
        // it.
        string file = temp.Combine(name.Split('/'));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
