/*
 * Checks the start-up chain of the services and how kit analytics events are passed on to them.
 * SdkWorld brings the kit up; the tests raise events through the static TamselKit.Analytics and
 * then read the log lines and the events recorded per service. The app platform becomes ready
 * later than the others, so a test that needs it waits for its log line.
 */
using System.Collections.Generic;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Services.Sdk;

public sealed class ForwardingTests
{
    [Fact]
    public void Start_up_chain_starts_the_services_in_order_without_logging_the_token()
    {
        using var w = new SdkWorld();
        Assert.Equal(new[] { "TamselKit Initialized", "FacebookSDK initialized", "Adjust Initialized" }, StartLines(w));
        Assert.Equal(new[] { "activateApp" }, w.EventNames(Social.ServiceName, "activateApp"));
        Assert.Equal(AttributionEnvironment.Sandbox, w.Services.Attribution.Config!.Environment);
        // Searches the log for the token itself, so any line containing it fails the test.
        Assert.Empty(w.Messages(w.Services.Attribution.Config.AppToken));
    }

    /// <summary>
    /// The pairs follow the line break as "key = value" joined by " __ "; without parameters the
    /// message ends at the break.
    /// </summary>
    [Theory]
    [InlineData(new string[0], " [Facebook] [EventName] : Ping [EventParams]\n")]
    [InlineData(new[] { "a", "1", "b", "x y" }, " [Facebook] [EventName] : Ping [EventParams]\na = 1 __ b = x y")]
    public void Forwarded_events_are_logged_with_their_pairs_joined(string[] pairs, string message)
    {
        using var w = new SdkWorld();
        var parameters = new List<KeyValuePair<string, object>>();
        // The flat array is read two at a time, so a, 1, b, x y becomes a = 1 and b = x y; its
        // length must be even.
        for (int i = 0; i < pairs.Length; i += 2) parameters.Add(new(pairs[i], pairs[i + 1]));
        TamselKit.Analytics.LogEvent("Ping", parameters);
        Assert.Equal(new[] { "<color=#00FFFF>[KavoSdk]: " + message + "</color>" }, w.Messages("[Facebook]"));
        Assert.Equal(new[] { "Ping" }, w.EventNames(Social.ServiceName, "appEvent"));
    }

    [Fact]
    public void User_acquisition_events_reach_only_the_app_platform_by_default()
    {
        using var w = new SdkWorld();
        // Without this wait the event could be raised before the app platform has subscribed and
        // would not reach it.
        Assert.True(w.TickUntilLogged("Firebase Initialized"));
        TamselKit.Analytics.LevelStarted(3, 0);
        Assert.Empty(w.EventNames(Attribution.ServiceName, "event"));
        Assert.Empty(w.Messages("[Adjust]"));
        // Once as a logged event and once as a user-acquisition event.
        Assert.Equal(new[] { "levelStarted", "levelStarted" }, w.EventNames(AppPlatform.ServiceName, "event"));
        var forwarded = w.Services.Analytics.Of(AppPlatform.ServiceName, "event")[0];
        Assert.Equal(("3", "0"), (forwarded["level"], forwarded["score"]));
    }

    /// <summary>
    /// Returns the steps in the order they were logged. A step logged twice appears twice, so the
    /// comparison also catches repeats.
    /// </summary>
    private static List<string> StartLines(SdkWorld w)
    {
        var seen = new List<string>();
        foreach (var line in w.Host.Runtime.Log.Lines)
            foreach (var step in new[] { "TamselKit Initialized", "FacebookSDK initialized", "Adjust Initialized" })
                if (line.Message == "<color=#00FFFF>[KavoSdk]: " + step + "</color>") seen.Add(step);
        return seen;
    }
}
