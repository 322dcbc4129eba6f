using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Replay;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Game.Cli;

/// <summary>
/// One run's options, read and cross-checked: a null <see cref="Ads"/>, <see cref="Consent"/> or <see cref="After"/> was not given;
/// a <see cref="WriteIcon"/> file asks for the icon only.
/// </summary>
internal sealed record GameOptions(
    WindowSettings Window, bool Gallery, string? Screenshot, float? After, bool Autoplay, AutoplaySkill Skill, int Seed,
    bool Headless, int Frames, int Levels, AdsMode? Ads, bool? Consent, StartupSettings Startup, string? DataDir, string? WriteIcon = null)
{
    /// <summary>The folder the level attempts are recorded in, or null.</summary>
    public string? Record { get; init; }

    /// <summary>The recording to play back, read and checked, from <see cref="ReplayFile"/>; null for a normal run.</summary>
    public ReplayRecording? Replay { get; init; }

    public string? ReplayFile { get; init; }

    /// <summary>Whether the log's info lines reach the terminal; warnings and errors always do.</summary>
    public bool Verbose { get; init; }
}
