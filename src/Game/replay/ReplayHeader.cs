using System;
using System.Collections.Generic;

namespace Sidestrike.Game.Replay;

/// <summary>
/// The first line of a recording: the game's version, how the run started and the store it started from, and which
/// attempt of the run this file ends with, from what level index and balance.
/// </summary>
internal sealed class ReplayHeader
{
    public required string Version { get; init; }
    public required ReplaySettings Settings { get; init; }

    /// <summary>The wall clock when the run started; the game's clock runs on from it while recording and replaying.</summary>
    public DateTime StartUtc { get; init; }
    public int Attempt { get; init; }
    public int Level { get; init; }
    public float Balance { get; init; }
    public Dictionary<string, int> Ints { get; init; } = new();
    public Dictionary<string, float> Floats { get; init; } = new();
    public Dictionary<string, string> Strings { get; init; } = new();

    /// <summary>The remote configuration override in the data folder when the run started, or null.</summary>
    public string? RemoteConfig { get; init; }
}
