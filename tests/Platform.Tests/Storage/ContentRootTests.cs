/*
 * Checks the order in which the content folder is looked for: an explicit override, the
 * environment's value, a content folder beside the game, then one next to a solution file in a
 * parent folder. Each test builds a small folder tree and passes all four inputs to the search
 * directly, so neither the real environment nor the real current folder matters.
 */
using System.IO;
using Xunit;

namespace Sidestrike.Platform.Tests.Storage;

public sealed class ContentRootTests
{
    [Fact]
    public void AnOverrideWinsOverEverything()
    {
        using var temp = new TempFolder();
        string game = MakeGameWithContent(temp);

        // The "mine" folder is never created, so an override is returned as given, without a check
        // that it exists.
        Assert.Equal(temp.Combine("mine"), ContentRoot.Search(temp.Combine("mine"), temp.Combine("env"), game, game));
    }

    [Fact]
    public void TheEnvironmentWinsOverTheGameFolder()
    {
        using var temp = new TempFolder();
        string game = MakeGameWithContent(temp);

        Assert.Equal(temp.Combine("env"), ContentRoot.Search(null, temp.Combine("env"), game, game));
    }

    [Fact]
    public void ContentBesideTheGameIsUsed()
    {
        using var temp = new TempFolder();
        string game = MakeGameWithContent(temp);

        Assert.Equal(Path.Combine(game, "content"), ContentRoot.Search(null, null, game, temp.Path));
    }

    [Theory]
    [InlineData("Sidestrike.sln", true)]
    [InlineData("Sidestrike.slnx", true)]
    [InlineData("Sidestrike.sln", false)]
    public void TheSolutionsContentIsFoundAboveTheGameOrTheCurrentFolder(string solution, bool fromGame)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.Combine(solution), "");
        Directory.CreateDirectory(temp.Combine("content"));
        // Four levels below the solution, so the search has to climb from net10.0 through Debug,
        // bin and tests to reach it.
        string deep = Directory.CreateDirectory(temp.Combine("tests", "bin", "Debug", "net10.0")).FullName;
        string elsewhere = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "sidestrike-tests")).FullName;

        // One start folder leads to the solution and the other does not; swapping them shows that
        // both are climbed.
        string? found = fromGame
            ? ContentRoot.Search(null, null, deep, elsewhere)
            : ContentRoot.Search(null, null, elsewhere, deep);

        Assert.Equal(temp.Combine("content"), found);
    }

    /// <summary>
    /// The content folder is an ancestor's child here too, but with no solution file beside it the
    /// climb must end in null.
    /// </summary>
    [Fact]
    public void AContentFolderWithoutASolutionIsNotTaken()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.Combine("content"));
        string deep = Directory.CreateDirectory(temp.Combine("bin", "Debug")).FullName;

        Assert.Null(ContentRoot.Search(null, null, deep, deep));
    }

    private static string MakeGameWithContent(TempFolder temp)
    {
        string game = Directory.CreateDirectory(temp.Combine("game")).FullName;
        Directory.CreateDirectory(Path.Combine(game, "content"));
        return game;
    }
}
