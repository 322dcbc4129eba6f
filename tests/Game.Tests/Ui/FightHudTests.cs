/*
 * Checks what the fight's display tells and does: the pause and resume buttons are clicked in a
 * whole headless game, while the gift label and the boss's name come from static calls that need
 * no game.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Ui;

public sealed class FightHudTests
{
    [Fact]
    public void The_pause_button_freezes_the_fight_and_resume_gives_back_the_time_scale()
    {
        using var w = new GameWorld();
        PanelSavedProgress.instance!.DisAppearSavedProgressPanel();
        w.Click("Start Button");
        w.Host.Tick(40);
        var pause = w.Find("GamePlay Panel").GetComponent<PauseControl>()!;

        w.Click("Pause Button");
        Assert.True(pause.IsPaused);
        Assert.Equal(0f, Time.TimeScale);

        w.Click("Resume Button");
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// With hours left the seconds are dropped, so 5, 59, 7 reads "5h 59m"; below an hour both
    /// parts are padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "FREE")]
    [InlineData(5, 59, 7, "5h 59m")]
    [InlineData(0, 59, 7, "59:07")]
    [InlineData(0, 0, 3, "00:03")]
    public void The_gift_button_counts_down_while_the_gift_waits(int h, int m, int s, string label) =>
        Assert.Equal(label, GiftButtonLabel.LabelFor(h, m, s));

    /// <summary>
    /// The second case shows that the "(Clone)" ending is cut before the name is put in capitals.
    /// </summary>
    [Theory]
    [InlineData("Kingpin", "KINGPIN")]
    [InlineData("Slugger(Clone)", "SLUGGER")]
    public void The_boss_bar_names_the_boss(string objectName, string shown) => Assert.Equal(shown, BossBarUi.NameOf(objectName));
}
