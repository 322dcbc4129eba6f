/*
 * Gives advertisement tests a running game with an empty scene, and records what the requests
 * report. The constructor sets the mode, boots the scene and then makes its two requests through
 * Record, which hooks their events to the shared list Seen. That list keeps the order of events
 * but not which request raised them.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Sidestrike.Platform.Tests.Services;

/// <summary>A booted empty world with the advertisement layer and one recorded request per format.</summary>
public sealed class AdsWorld : IDisposable
{
    public AdsWorld(AdsMode mode = AdsMode.Ok, string? dataDir = null, string? contentDir = null)
    {
        Host = HeadlessHost.Create(dataDir: dataDir, contentDir: contentDir);
        // Setting the mode here replaces one that the runtime may have read from the preferences
        // in its data folder.
        Host.Runtime.Services.AdsMode = mode;
        Host.Runtime.Scenes.Register(0, "Empty", () => { });
        Host.Boot(0);
        // Record's handlers write to Seen, which exists by now because property initialisers run
        // before the constructor's body.
        Rewarded = Record(AdFormat.Rewarded);
        Interstitial = Record(AdFormat.Interstitial);
    }

    public HeadlessHost Host { get; }
    public KitAds Ads => Host.Runtime.Services.Kit.Ads;
    public AdShowRequest Rewarded { get; }
    public AdShowRequest Interstitial { get; }

    /// <summary>Every notification of the requests made here, as "displayed", "reward", "hidden", "failed 204".</summary>
    public List<string> Seen { get; } = new();

    public AdShowRequest Record(AdFormat format)
    {
        var r = Ads.CreateShowRequest(format);
        r.Displayed += _ => Seen.Add("displayed");
        r.Clicked += _ => Seen.Add("clicked");
        r.Hidden += _ => Seen.Add("hidden");
        r.FailedToDisplay += (_, code) => Seen.Add("failed " + code.ToString(CultureInfo.InvariantCulture));
        r.ReceivedReward += (_, _) => Seen.Add("reward");
        return r;
    }

    public void Dispose() => Host.Dispose();
}
