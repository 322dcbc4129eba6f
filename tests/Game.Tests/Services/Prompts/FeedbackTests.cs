/*
 * Checks two pieces of on-screen feedback: popups that fade and drift and are kept for reuse, and
 * a text that counts from one number to another. Both are driven by host ticks, so the values
 * expected midway depend on how much time has passed.
 */
using System.Numerics;
using Sidestrike.Game.Services;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Services.Prompts;

public sealed class FeedbackTests
{
    [Fact]
    public void Popups_started_together_take_their_own_entries_and_a_finished_one_is_reused()
    {
        using var host = HeadlessHost.Create();
        var system = new SceneObject(host.Runtime, "Feedback").AddComponent(new FeedbackPopupSystem
        {
            feedbackPopupObj = new Template("Popup", o =>
            {
                o.AddComponent<RectTransform>();
                o.AddComponent(new FeedbackPopup { textFeedback = o.AddComponent<Text>() });
            }),
        });
        host.Tick();
        // No tick separates the three calls, so none has finished and each needs an entry of its
        // own.
        for (int i = 0; i < 3; i++) system.InitiateFeedBackPopUp("+ " + i + "$", Vector2.Zero, 1f, 0f, 4f, 0.1f, true, 1f);
        Assert.Equal(3, system.feedbackPopups.Count);

        var first = system.feedbackPopups[0];
        host.TickSeconds(0.5f);
        // Halfway through its one second the popup is half transparent, compared to one decimal
        // place.
        Assert.Equal(0.5f, first.textFeedback!.Color.A, 1);
        Assert.True(first.GetComponent<RectTransform>()!.AnchoredPosition.Y > 0f, "it drifts up");
        host.TickSeconds(0.6f);
        // By now 0.5 + 0.6 = 1.1 s have passed and the popups are done, so the new text goes into
        // the first entry and the count stays at three.
        system.InitiateFeedBackPopUp("3X", Vector2.Zero, 1f, 0f, 0f, 1f, true, 1f);

        Assert.Equal(3, system.feedbackPopups.Count);
        Assert.Equal("3X", first.textFeedback.Value);
        Assert.True(first.running);
    }

    [Fact]
    public void A_count_shows_whole_numbers_on_the_way_and_the_target_at_the_end()
    {
        using var host = HeadlessHost.Create();
        var count = new SceneObject(host.Runtime, "Count").AddComponent<FeedbackCountdownSystem>();
        var text = new SceneObject(host.Runtime, "Income").AddComponent<Text>();
        host.Tick();

        count.InitiateFeedbackCountdownText(text, 0.5f, 100f, 200f);
        // The midpoint of 100 and 200 is 150, reached after 15 ticks. Twenty more pass the half
        // second, and the text must then rest on 200 exactly.
        host.Tick(15);
        Assert.Equal("150", text.Value);
        host.Tick(20);
        Assert.Equal("200", text.Value);
        Assert.False(count.running);
    }
}
