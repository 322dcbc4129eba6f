using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Game.Replay;

/// <summary>
/// How a recorded run was started, besides its store: the world's seed and platform, the computer player's skill
/// and seed when it played (null: a person did) and whether it took revives, how advertisements behaved and whether
/// consent applied.
/// </summary>
internal sealed record ReplaySettings(int Seed, string Platform, AdsMode Ads, bool Consent, StartupSettings Startup, AutoplaySkill? Autoplay = null,
    int AutoplaySeed = 0, bool AutoplayRevives = true)
{
    /// <summary>The settings of <paramref name="runtime"/> as it is about to boot, its options already applied.</summary>
    public static ReplaySettings Of(Runtime runtime, AutoplaySkill? autoplay, int autoplaySeed, StartupSettings startup, bool autoplayRevives = true) =>
        new(runtime.Options.Seed, runtime.Options.PlatformName, runtime.Services.AdsMode, runtime.Services.Consent.Required, startup, autoplay, autoplaySeed, autoplayRevives);
}
