using Sidestrike.Game.Services;

namespace Sidestrike.Game.Scenes;

/// <summary>What the command line chose for the start-up scene: the build flavour and whether testers' tools are on.</summary>
public sealed record StartupSettings(BuildType Build, bool Tester)
{
    public static readonly StartupSettings Production = new(BuildType.PRODUCTION, false);

    /// <summary>The flavour named on the command line: production, marketing or qa.</summary>
    public static bool TryParseBuild(string? text, out BuildType build)
    {
        build = text switch
        {
            "production" => BuildType.PRODUCTION,
            "marketing" => BuildType.TAMSEL_MARKETING,
            "qa" => BuildType.TAMSEL_QA,
            _ => (BuildType)(-1),
        };
        return build >= 0;
    }
}
