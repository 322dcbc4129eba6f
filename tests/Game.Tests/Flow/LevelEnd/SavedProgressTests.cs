using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.LevelEnd;

/// <summary>The question a returning player is asked at start-up: carry on at the saved level, or start over.</summary>
public sealed class SavedProgressTests
{
    private static PanelSavedProgress Saved => PanelSavedProgress.instance!;

    private static GameWorld World(int level) => new(store: s => s.SetInt(GameManagementMain.LevelKey, level));

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    // The level number runs on past the value sets; the question follows the set played, as the game has it.
    [InlineData(30, false)]
    public void The_question_comes_at_start_up_unless_the_first_value_set_is_the_one_played(int levelIndexDisplayed, bool asked)
    {
        using var w = World(levelIndexDisplayed);

        Assert.Equal(asked, Saved.panelObj!.ActiveInHierarchy);
    }

    [Fact]
    public void It_is_not_asked_after_a_loss()
    {
        using var w = World(3);
        w.Levels.ChangeLevelResultTypeTo(LevelResultType.Fail);

        Saved.DecideAppearOrNotSavedProgressPanel();

        Assert.False(Saved.panelObj!.ActiveSelf);
    }

    [Fact]
    public void Carrying_on_starts_the_saved_level()
    {
        using var w = World(3);

        w.Click("Continue Button");

        Assert.Equal(3, w.Management.levelIndexDisplayed);
        Assert.NotEqual(GameStates.MenuIdle, w.States.gameStateCurrent);
        Assert.False(Saved.panelObj!.ActiveSelf);
    }

    [Fact]
    public void Starting_over_comes_back_to_the_menu_of_the_first_level_and_keeps_the_cards_factors()
    {
        using var w = World(3);
        AbilityCardMultipliers.instance!.HeroHitPowerMulIncreaseBy(20f);

        w.Click("Start Over Button");

        Assert.Equal(0, w.Management.levelIndexDisplayed);
        Assert.Equal(GameStates.MenuIdle, w.States.gameStateCurrent);
        Assert.False(Saved.panelObj!.ActiveSelf);
        // The first level's menu shows no cards.
        Assert.False(LevelEndCardsUi.instance!.parentUiObj!.ActiveSelf);
        Assert.Equal("LEVEL 1", w.Ui.levelTexts[0].Value);
        Assert.Equal(1.2f, AbilityCardMultipliers.instance!.heroHitPowerMulRevive, 5);
    }

    [Theory]
    [InlineData(14, 0, 10)]
    // Paged back to an area reached before: its first level.
    [InlineData(24, -1, 10)]
    [InlineData(24, -2, 0)]
    // Paged on to an area not reached yet: no place to start, so the saved level's area.
    [InlineData(14, 1, 10)]
    public void Starting_over_goes_back_to_the_first_level_of_the_area_selected(int level, int pages, int startsAt)
    {
        using var w = World(level);
        var areas = AreaSelectionUiManage.instance!;
        for (int i = 0; i < System.Math.Abs(pages); i++)
        {
            if (pages > 0) areas.SnapToNextArea();
            else areas.SnapToPrevArea();
            w.Host.Tick(60);
        }

        w.Click("Start Over Button");

        Assert.Equal(startsAt, w.Management.levelIndexDisplayed);
        Assert.Equal(GameStates.MenuIdle, w.States.gameStateCurrent);
        Assert.Equal(areas.AreaIndexOfLevel(startsAt), areas.currentAreaIndex);
    }

    [Theory]
    [InlineData(3, 0, "Carry on at LEVEL 4, or start DOWNTOWN over from LEVEL 1?")]
    [InlineData(14, 0, "Carry on at LEVEL 15, or start THE HARBOUR over from LEVEL 11?")]
    // The question follows the area paged to under it.
    [InlineData(24, -1, "Carry on at LEVEL 25, or start THE HARBOUR over from LEVEL 11?")]
    public void The_question_names_the_saved_level_and_the_area_started_over(int level, int pages, string question)
    {
        using var w = World(level);
        for (int i = 0; i < -pages; i++)
        {
            AreaSelectionUiManage.instance!.SnapToPrevArea();
            w.Host.Tick(60);
        }

        Assert.True(Saved.panelObj!.ActiveInHierarchy);
        Assert.Equal(question, Saved.questionText!.Value);
    }
}
