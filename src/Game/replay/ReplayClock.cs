using System;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;

namespace Sidestrike.Game.Replay;

/// <summary>The wall clock of a recorded or replayed run: its start, moved on by the frames' own time, so the gift and reminders see the same hours again.</summary>
internal static class ReplayClock
{
    public static void Follow(Runtime runtime, DateTime startUtc) =>
        RealClock.Current.UtcSource = () => startUtc.AddSeconds(runtime.Clock.UnscaledTotalTime);
}
