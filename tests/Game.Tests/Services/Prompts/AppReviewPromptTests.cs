/*
 * Drives the rating prompt from the next-level button in a full GameWorld: whether the panel
 * appears, when it counts as done, and what the store dialog does with the answer. The prompt
 * hangs on the UI's actionJustBeforeLevelEnd event and stays subscribed until it is done, so the
 * tests look at the event's entries as well as the panel. The done mark lives in Prefs, which lets
 * a second world on the same directory show that it lasts.
 */
using System;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Services;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Services.Prompts;

/// <summary>The rating prompt's two moments, "reviewDone", and the store's rating dialog behind its button.</summary>
public sealed class AppReviewPromptTests
{
    /// <summary>
    /// Looked up on each use, so after a second world is built it gives that world's manager.
    /// </summary>
    private static AppReviewPromptManager Review => AppReviewPromptManager.instance!;

    private static bool PanelShown => Review.panelReviewPrompt!.ActiveInHierarchy;

    /// <summary>
    /// The level is stored before the game is built, so the game starts as if it had been reached
    /// in an earlier run.
    /// </summary>
    private static GameWorld World(int level, string? dir = null) =>
        new(dir, store: s => s.SetInt(GameManagementMain.LevelKey, level));

    [Theory]
    // After the first level: shown, and asked again later since nothing is stored yet.
    [InlineData(0, 0, true, 0)]
    // A later level on the day of installation: nothing.
    [InlineData(4, 0, false, 0)]
    // A later level once a day has passed: shown, and done at that moment.
    [InlineData(4, 2, true, 1)]
    [InlineData(0, 2, true, 1)]
    public void The_next_level_button_shows_the_panel_after_the_first_level_or_once_a_day_has_passed(int level, int daysLater, bool shown, int done)
    {
        using var w = World(level);
        // The clock jumps only after the world has been built, so with 2 the button is pressed two
        // days after the game started.
        RealClock.Current.UtcSource = () => DateTime.UtcNow.AddDays(daysLater);
        Assert.False(PanelShown);

        w.Ui.NextButtonFun();
        w.Host.Tick();
        Assert.Equal(shown, PanelShown);
        Assert.Equal(done, Prefs.GetInt(AppReviewPromptManager.DoneKey, 0));
        // While nothing is stored the handler must remain for a later level; once done it must be
        // gone. At level 4 on the first day the panel stays hidden, yet the handler is kept.
        Assert.Equal(done == 0, Array.IndexOf(EventEntries.Of(w.Ui, "actionJustBeforeLevelEnd"), "AppReviewPromptManager.AppReviewPromptAppearOrNot") >= 0);
    }

    [Fact]
    public void Rating_opens_the_store_dialog_whose_answer_is_kept_and_the_panel_never_comes_again()
    {
        using var dir = new TempDataDir();
        using (var w = World(0, dir.Path))
        {
            w.Ui.NextButtonFun();
            w.Click("Rate Button");
            Assert.False(PanelShown);
            Assert.Equal(1, Review.reviewDone);
            var store = StoreReviewSdk.Instance;
            // The dialog follows the click after some frames, so up to 10 are allowed.
            Assert.True(w.Host.TickUntil(() => store.IsDialogShown, 10));
            Assert.False(store.Overlay!.SubmitButton.IsInteractable(), "submit waits for a star");

            w.Click("Star 4");
            w.Click("Submit Button");
            Assert.False(store.IsDialogShown);
            Assert.Equal(4, store.Answer);
        }

        using var again = World(0, dir.Path);
        // With the mark already stored the manager does not subscribe at all, so the next-level
        // button has nothing to call.
        Assert.DoesNotContain("AppReviewPromptManager.AppReviewPromptAppearOrNot", EventEntries.Of(again.Ui, "actionJustBeforeLevelEnd"));
        again.Ui.NextButtonFun();
        again.Host.Tick();
        Assert.False(PanelShown);
        // Even asked directly, a store that has its answer shows no dialog.
        var request = StoreReviewSdk.Instance.RequestReviewFlow();
        Assert.True(StoreReviewSdk.Instance.LaunchReviewFlow(request.Result).IsDone);
        Assert.False(StoreReviewSdk.Instance.IsDialogShown);
    }

    [Fact]
    public void Without_a_network_the_rating_button_keeps_the_panel_and_stores_nothing()
    {
        using var w = World(0);
        w.Ui.NextButtonFun();
        // The network goes only after the panel is up, so it is the rate button that has to
        // notice.
        w.Host.Runtime.Reachability = NetworkReachability.NotReachable;
        w.Click("Rate Button");

        Assert.True(PanelShown);
        Assert.True(Review.noNetworkLine!.ActiveInHierarchy);
        Assert.Equal(0, Prefs.GetInt(AppReviewPromptManager.DoneKey, 0));
        Assert.False(StoreReviewSdk.Instance.IsDialogShown);
    }
}
