/*
 * Boots a small scene on a headless host and exposes its managers to the advertisement tests. The
 * scene builder registered under index 1 fills the properties, so they hold null until Boot has
 * run it, and the constructor returns only after the kit reports that it is initialised. A test
 * then calls a placement, moves time on through Host, ends the advertisement through Ads and
 * compares Calls or StatesEntered with what it expects. Disposing the fixture disposes the host.
 */
using System;
using System.Collections.Generic;
using KavoSdk;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Scenes;
using Sidestrike.Game.Services;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using VESK;

namespace Sidestrike.Game.Tests.Services.Ads;

/// <summary>
/// The flow managers and the advertisement placements on one small scene, with the wrapper layer's start-up hooks
/// run and the publisher kit initialised, on a chosen level.
/// </summary>
public sealed class AdsFixture : IDisposable
{
    /// <summary>
    /// Set inside the scene builder, like the properties below.
    /// </summary>
    private StateRecorder recorder = null!;

    public AdsFixture(int levelIndexDisplayed = 0, AdsMode mode = AdsMode.Ok)
    {
        Host = HeadlessHost.Create(hookAssemblies: typeof(KavoTamselKitWrapper).Assembly);
        // Set before Boot, so the services already answer in the chosen mode when the kit starts.
        Host.Runtime.Services.AdsMode = mode;
        Host.Runtime.Scenes.Register(1, "Game", () =>
        {
            var parts = new GameSceneParts();
            GameScene.BuildFlow(parts);
            States = parts.States;
            Management = parts.Management;
            // Switched off together with setting the index, so that the level passed to the
            // constructor is the one in play and not a saved one.
            Management.useSavedLevel = false;
            Management.levelIndexDisplayed = levelIndexDisplayed;
            Levels = parts.Levels;
            // Attached while the scene is still being built, early enough to catch the first
            // state; the interstitial tests expect MenuIdle at the head of the list.
            recorder = new StateRecorder(States);

            var ads = new SceneObject("Ads");
            Rewarded = ads.AddComponent<RVAdShowManager>();
            Interstitial = ads.AddComponent<InterstitialAdShowManager>();
            Declines = ads.AddComponent(new NoThanksDelayingManager { noThanksButtonBonusLevel = new SceneObject("No Thanks Bonus") });
            var preview = new SceneObject("Preview").AddComponent(new VideoPlayer { titleText = new SceneObject("Title").AddComponent<Text>() });
            Video = ads.AddComponent(new VideoClipAssignManager
            {
                videoPlayer = preview,
                superVideoClips = [new VideoClip { title = "EARTH SMASH" }],
                weaponVideoClips = [new VideoClip { title = "SHIELD" }, new VideoClip { title = "HAMMER", length = 2f }],
            });
            ads.AddComponent(new DelayedActivityAssignManager
            {
                delayedActivityHolder = new Template("Holder", o => o.AddComponent<DelayedActivityHolder>()),
            });
        });
        Host.Boot(1);
        Host.TickUntil(() => TamselKit.IsInitialized);
    }

    public HeadlessHost Host { get; }
    public GameStatesControl States { get; private set; } = null!;
    public GameManagementMain Management { get; private set; } = null!;
    public LevelManager Levels { get; private set; } = null!;
    public RVAdShowManager Rewarded { get; private set; } = null!;
    public InterstitialAdShowManager Interstitial { get; private set; } = null!;
    public NoThanksDelayingManager Declines { get; private set; } = null!;
    public VideoClipAssignManager Video { get; private set; } = null!;
    public KitAds Ads => Host.Runtime.Services.Kit.Ads;
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Nothing is recorded until the returned action runs, so Calls holds the callbacks in the
    /// order they fired, with repeats.
    /// </summary>
    public Action Note(string what) => () => Calls.Add(what);

    /// <summary>Whether an advertisement is on screen or filling.</summary>
    public bool AdUp => Ads.Active != null;

    public List<string> StatesEntered() => recorder.Entered;

    public void Dispose() => Host.Dispose();
}
