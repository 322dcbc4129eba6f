/*
 * Drives the ads kit and its neighbours through a whole test runtime and checks what a caller can
 * observe. Time moves only when a test ticks the host, so the start-up delay is bracketed by two
 * ticks, not waited for. The remote-config tests write JSON into temporary content and data
 * folders before building the world, then let the kit copy the values into a plain record. The
 * tracking test builds its own runtime, because there the platform name decides whether a listener
 * is answered.
 */
using System.Collections.Generic;
using System.IO;
using Sidestrike.Platform.Tests.Storage;
using Xunit;

namespace Sidestrike.Platform.Tests.Services;

public sealed class PublisherKitTests
{
    [Fact]
    public void Kit_initialises_after_its_delay_running_ad_hooks_handed_over_before_and_after()
    {
        using var w = new AdsWorld();
        var kit = w.Host.Runtime.Services.Kit;
        var calls = new List<string>();
        kit.WhenAdsInitialized(() => calls.Add("early hook"));
        kit.Initialized += () => calls.Add("initialised");
        // The kit must still be waiting at 0.25 s and be ready by 0.35 s in total, which pins the
        // delay between those two sums.
        w.Host.TickSeconds(0.25f);
        Assert.Empty(calls);
        w.Host.TickSeconds(0.1f);
        // Initialisation is already over, so this hook has to run during the call itself; no
        // further tick follows before the check.
        kit.WhenAdsInitialized(() => calls.Add("late hook"));
        Assert.Equal(new[] { "early hook", "initialised", "late hook" }, calls);
        Assert.True(w.Host.Runtime.Services.AdMediation.IsInitialized);
    }

    public sealed class PlayerConfig
    {
        public int inputTouchModeIndex = -1;
        public int inter_frequency;
        public int difficulty_damage = -1;
    }

    /// <summary>
    /// In the second row the data folder's 30 beats the content's 15, and touch mode still comes
    /// from content. The unreadable "bad" hides the content's 0 as well, so difficulty keeps the
    /// record's own -1.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 15, 0)]
    [InlineData("{ \"inter_frequency\": 30, \"difficulty_damage\": \"bad\" }", 1, 30, -1)]
    public void Remote_config_fills_a_record_from_content_with_the_data_folder_file_winning(string? overrideJson, int touch, int interval, int difficulty)
    {
        using var content = new TempFolder();
        using var data = new TempFolder();
        // The key "unknown" matches no field of the record and must be passed over without harm.
        File.WriteAllText(content.Combine("remote-config.json"), "{ \"inputTouchModeIndex\": 1, \"inter_frequency\": 15, \"difficulty_damage\": 0, \"unknown\": 3 }");
        if (overrideJson != null) File.WriteAllText(data.Combine("remote-config.json"), overrideJson);
        using var w = new AdsWorld(dataDir: data.Path, contentDir: content.Path);

        var config = TamselKitRemoteConfig(w).Fill(new PlayerConfig { difficulty_damage = -1 });

        Assert.Equal((touch, interval, difficulty), (config.inputTouchModeIndex, config.inter_frequency, config.difficulty_damage));
    }

    [Fact]
    public void Remote_config_without_any_file_leaves_the_record_as_it_is()
    {
        using var content = new TempFolder();
        using var w = new AdsWorld(contentDir: content.Path);
        var config = TamselKitRemoteConfig(w).Fill(new PlayerConfig());
        Assert.Equal((-1, 0, -1), (config.inputTouchModeIndex, config.inter_frequency, config.difficulty_damage));
    }

    [Theory]
    [InlineData("iOS", TrackingAuthorizationStatus.Denied)]
    [InlineData("Desktop", null)]
    public void Tracking_authorisation_is_answered_on_ios_only(string platform, TrackingAuthorizationStatus? answer)
    {
        using var runtime = new Runtime(new RuntimeOptions { InMemory = true, EchoLogToConsole = false, PlatformName = platform });
        var analytics = runtime.Services.ProductAnalytics;
        analytics.TrackingAnswer = TrackingAuthorizationStatus.Denied;
        var listener = new Listener();
        analytics.RequestTrackingAuthorization(listener);
        Assert.Equal(answer, listener.Answer);
    }

    private static KitRemoteConfig TamselKitRemoteConfig(AdsWorld w) => w.Host.Runtime.Services.Kit.RemoteConfig;

    /// <summary>
    /// Answer stays null until the callback runs, so null on Desktop proves that the listener was
    /// not called.
    /// </summary>
    private sealed class Listener : ITrackingAuthorizationListener
    {
        public TrackingAuthorizationStatus? Answer { get; private set; }
        public void OnTrackingAuthorization(TrackingAuthorizationStatus status) => Answer = status;
    }
}
