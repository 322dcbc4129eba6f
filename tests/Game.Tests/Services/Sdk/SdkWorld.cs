using System;
using System.Collections.Generic;
using KavoSdk;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Tests.Services.Sdk;

/// <summary>A booted world with the wrapper layer's start-up hooks run and the publisher kit initialised.</summary>
public sealed class SdkWorld : IDisposable
{
    public SdkWorld(AdsMode mode = AdsMode.Ok, bool waitForKit = true)
    {
        Host = HeadlessHost.Create(hookAssemblies: typeof(KavoTamselKitWrapper).Assembly);
        Host.Runtime.Services.AdsMode = mode;
        Host.Runtime.Scenes.Register(0, "Empty", () => { });
        Host.Boot(0);
        Management = Host.Spawn<GameManagementMain>();
        if (waitForKit) Host.TickUntil(() => TamselKit.IsInitialized);
    }

    public HeadlessHost Host { get; }
    public GameManagementMain Management { get; }
    public OutsideServices Services => Host.Runtime.Services;
    public KitAds Ads => Services.Kit.Ads;
    public List<string> Calls { get; } = new();

    public Action Note(string what) => () => Calls.Add(what);

    public List<string> Messages(string fragment)
    {
        var found = new List<string>();
        foreach (var line in Host.Runtime.Log.Lines)
            if (line.Message.Contains(fragment, StringComparison.Ordinal)) found.Add(line.Message);
        return found;
    }

    /// <summary>
    /// Ticks until a log line with <paramref name="fragment"/> appears. Lines written by the worker thread need wall
    /// time, not frames: a busy machine may not run the worker for many frames.
    /// </summary>
    public bool TickUntilLogged(string fragment)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Messages(fragment).Count == 0)
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) return false;
            Host.Tick();
            System.Threading.Thread.Sleep(1);
        }
        return true;
    }

    public List<string> EventNames(string service, string kind)
    {
        var names = new List<string>();
        foreach (var e in Services.Analytics.Of(service, kind)) names.Add(e.Name);
        return names;
    }

    public void Dispose() => Host.Dispose();
}
