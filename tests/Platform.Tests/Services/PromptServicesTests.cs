/*
 * Exercises the notification, store-review and consent services through the runtime of a headless
 * host. Tests about persistence either run two hosts one after the other on the same data folder
 * or write the stored value directly under the service's key. Time is passed in as an argument and
 * reachability is set by hand, so nothing waits for a clock or a network.
 */
using System;
using Sidestrike.Platform.Tests.Storage;
using Xunit;

namespace Sidestrike.Platform.Tests.Services;

/// <summary>The stand-ins of the local-notification, store-review and consent services.</summary>
public sealed class PromptServicesTests
{
    private static readonly NotificationChannel Channel = new("channel_id", "Default Channel", "Generic notifications", 4);

    private static ScheduledNotification Reminder(string channel, DateTime at) => new(channel, "Hey!", "Ready", "s", "l", at);

    [Fact]
    public void A_reminder_outlives_the_run_and_is_delivered_once_its_time_has_come()
    {
        using var dir = new TempFolder();
        var at = new DateTime(2030, 1, 2, 10, 0, 0, DateTimeKind.Utc);
        // The first host must be disposed before the second opens the same folder, since the
        // second stands for the next run of the game.
        using (var first = HeadlessHost.Create(dataDir: dir.Path))
        {
            var n = first.Runtime.Services.Notifications;
            // Scheduling on an unregistered channel is refused and leaves nothing behind, which is
            // why a single reminder is found later.
            Assert.False(n.Schedule(Reminder("other", at)), "no such channel");
            n.RegisterChannel(Channel);
            Assert.True(n.Schedule(Reminder(Channel.Id, at)));
        }

        using var host = HeadlessHost.Create(dataDir: dir.Path);
        var service = host.Runtime.Services.Notifications;
        Assert.Equal(at, Assert.Single(service.Scheduled).FireAtUtc);
        // One second early nothing is due; at the exact time it is, so the comparison includes the
        // boundary. Delivery moves the reminder from Scheduled to Displayed, so it can't be
        // delivered twice.
        Assert.Empty(service.Deliver(at.AddSeconds(-1)));
        Assert.Equal("Hey!", Assert.Single(service.Deliver(at)).Title);
        Assert.Empty(service.Scheduled);
        Assert.Single(service.Displayed);
        service.CancelAllDisplayed();
        Assert.Empty(service.Displayed);
    }

    [Fact]
    public void An_unreadable_stored_reminder_is_dropped_with_a_warning()
    {
        using var dir = new TempFolder();
        // Writes a line the service can't parse straight into the store, past Schedule. The next
        // host must start with an empty schedule and not fail.
        using (var first = HeadlessHost.Create(dataDir: dir.Path)) first.Runtime.Store.SetString(LocalNotifications.ScheduleKey, "broken line\n");
        using var again = HeadlessHost.Create(dataDir: dir.Path);
        Assert.Empty(again.Runtime.Services.Notifications.Scheduled);
        Assert.Contains(again.Runtime.Log.Lines, l => l.Message.Contains("unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void The_review_flow_needs_a_network_and_a_fresh_ticket_and_keeps_only_0_to_5_stars()
    {
        using var host = HeadlessHost.Create();
        var review = host.Runtime.Services.StoreReview;
        host.Runtime.Reachability = NetworkReachability.NotReachable;
        Assert.NotNull(review.RequestReviewFlow().Error);

        host.Runtime.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        var ticket = review.RequestReviewFlow().Result;
        var launch = review.LaunchReviewFlow(ticket);
        // A ticket is good for one launch. The second attempt returns an error and leaves the
        // dialog of the first one open.
        Assert.NotNull(review.LaunchReviewFlow(ticket).Error);
        Assert.True(review.IsDialogShown);
        // Six is out of range, so it is ignored: the launch stays pending and the dialog can still
        // take a proper answer.
        review.Submit(6);
        Assert.False(launch.IsDone);
        Assert.False(review.IsAnswered);

        // Zero stars is a real answer, so it must not be mistaken for "not answered".
        review.Submit(0);
        Assert.True(launch.IsDone);
        Assert.Equal(0, review.Answer);
        Assert.False(review.IsDialogShown);
    }

    /// <summary>
    /// Stored 1 reads as agreed and 0 as declined, both with the status Applies. Any other number,
    /// such as 7, counts as no answer: null and NotSet.
    /// </summary>
    [Theory]
    [InlineData(1, true, ConsentStatus.Applies)]
    [InlineData(0, false, ConsentStatus.Applies)]
    [InlineData(7, null, ConsentStatus.NotSet)]
    public void A_stored_consent_answer_is_read_back_and_an_unreadable_one_asks_again(int stored, bool? agreed, ConsentStatus status)
    {
        using var host = HeadlessHost.Create();
        host.Runtime.Store.SetInt(Consent.AnswerKey, stored);
        var consent = host.Runtime.Services.Consent;
        Assert.Equal(agreed, consent.Agreed);
        Assert.Equal(status, consent.Status);
        // When consent isn't required, that outweighs whatever answer is stored.
        consent.Required = false;
        Assert.Equal(ConsentStatus.DoesNotApply, consent.Status);
    }
}
