/*
 * Checks the app platform's dependency check, which completes on a worker thread and then
 * subscribes to the kit's analytics events. The first test makes the main thread change the same
 * events during that moment and proves afterwards that both of the worker's subscriptions
 * survived. The second makes the check fail and expects no forwarding.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using Sidestrike.Game.Tests.Services.Sdk;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Services.Analytics;

public sealed class DependencyCheckThreadTests
{
    [Fact]
    public void Completion_on_a_worker_thread_while_events_are_raised_keeps_every_subscription()
    {
        // Does not wait for the kit, so the loop is already running when the check completes.
        using var w = new SdkWorld(waitForKit: false);
        var analytics = w.Services.Kit.Analytics;
        var none = Array.Empty<KeyValuePair<string, object>>();
        Action<KitGameEvent> probe = _ => { };
        // A real-time limit stops the loop if the line is never logged; the final comparison then
        // fails.
        var clock = Stopwatch.StartNew();
        // Main-thread subscribing, unsubscribing and raising race the worker's two subscriptions.
        while (w.Messages("Firebase Initialized").Count == 0 && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            w.Host.Tick();
            for (int i = 0; i < 50; i++)
            {
                analytics.EventLogged += probe;
                analytics.UserAcquisitionEventLogged += probe;
                analytics.LogEvent("during", none);
                analytics.LevelStarted(1, 0);
                analytics.EventLogged -= probe;
                analytics.UserAcquisitionEventLogged -= probe;
            }
            // Drops what was recorded during the race, so only the LevelCompleted call below is
            // counted.
            w.Services.Analytics.Clear();
        }

        analytics.LevelCompleted(2);

        // One entry comes from the logged event and one from the user-acquisition event, so a
        // single entry means a lost subscription.
        Assert.Equal(new[] { "levelCompleted", "levelCompleted" }, w.EventNames(AppPlatform.ServiceName, "event"));
    }

    [Fact]
    public void Unavailable_dependencies_log_the_status_and_forward_nothing()
    {
        using var w = new SdkWorld(waitForKit: false);
        // Must be set before the first tick lets the start-up get as far as the check.
        w.Services.AppPlatform.Status = DependencyStatus.Missing;
        Assert.True(w.TickUntilLogged("Firebase: Could not resolve all Firebase dependencies: Missing"));
        TamselKit.Analytics.LevelCompleted(2);
        Assert.Empty(w.EventNames(AppPlatform.ServiceName, "event"));
    }
}
