/*
 * Checks the tester's A/B controls without the start-up scene: a TestABDataChangeUI row that steps
 * through the options of one value, and the next buttons of ABTestingManagerCustom. Stepping
 * changes only the row's choice; OnApply is what writes it to the store that ABManager reads. Each
 * test creates its host first, because the stored values live in that host's Prefs.
 */
using Sidestrike.Game.Services;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Services.AbTesting;

public sealed class AbPanelTests
{
    /// <summary>
    /// The value is forced before Load, which picks the starting option from the store. The two
    /// lists run in parallel, so "0" is shown as "Swipe".
    /// </summary>
    private static TestABDataChangeUI Row(string stored)
    {
        ABManager.GetABAccess("inputTouchModeIndex").ForceSetValue(stored);
        var obj = new SceneObject("Row");
        var row = obj.AddComponent(new TestABDataChangeUI { valueText = obj.AddComponent<Text>() });
        row.Load("inputTouchModeIndex", ["-1", "0", "1"], ["No Data", "Swipe", "Tap"]);
        return row;
    }

    /// <summary>
    /// Stepping wraps at both ends: next from "1" gives "No Data", previous from "-1" gives "Tap".
    /// A stored "7" matches no option, and either button then leads to the first one.
    /// </summary>
    [Theory]
    [InlineData("0", "Swipe", "Tap", "No Data")]
    [InlineData("-1", "No Data", "Swipe", "Tap")]
    [InlineData("1", "Tap", "No Data", "Swipe")]
    [InlineData("7", "server was silent", "No Data", "No Data")]
    public void A_row_starts_on_the_stored_value_and_steps_round_both_ways(string stored, string shown, string afterNext, string afterPrev)
    {
        using var host = HeadlessHost.Create();
        var row = Row(stored);
        Assert.Equal(shown, row.valueText!.Value);
        row.OnNext();
        Assert.Equal(afterNext, row.valueText.Value);

        // A fresh row is needed, since the first has already moved off the stored value.
        var other = Row(stored);
        other.OnPrev();
        Assert.Equal(afterPrev, other.valueText!.Value);
    }

    [Fact]
    public void Applying_forces_the_chosen_value_and_a_row_left_silent_changes_nothing()
    {
        using var host = HeadlessHost.Create();
        var silent = Row("7");
        // No option was chosen, so applying must leave even the unknown "7" in place.
        silent.OnApply();
        Assert.Equal("7", ABManager.GetValueString("inputTouchModeIndex"));

        var row = Row("0");
        row.OnNext();
        row.OnApply();
        Assert.Equal("1", Prefs.GetString("AB_KEY_inputTouchModeIndex"));
        Assert.Equal(1, ABManager.GetValueInt("inputTouchModeIndex"));
    }

    /// <summary>
    /// The interval goes 0, 15, 30 and back to 15, and the difficulty flips between 0 and 1. Values
    /// outside these steps, such as 45 or -1, stay as they are.
    /// </summary>
    [Theory]
    [InlineData(0, 15, 0, 1)]
    [InlineData(15, 30, 1, 0)]
    [InlineData(30, 15, 5, 5)]
    [InlineData(45, 45, -1, -1)]
    public void The_next_buttons_step_the_interval_and_the_difficulty(int interval, int nextInterval, int difficulty, int nextDifficulty)
    {
        using var host = HeadlessHost.Create();
        var ab = new SceneObject("AB").AddComponent(new ABTestingManagerCustom { intervalValueApplied = interval, difficulty_damageApplied = difficulty });
        ab.NextIntervalValueButton();
        ab.NextDifficultyValueButton();

        Assert.Equal((nextInterval, nextDifficulty), (ab.intervalValueApplied, ab.difficulty_damageApplied));
    }
}
