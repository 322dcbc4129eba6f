using System;
using Sidestrike.Game.Autoplay;
using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>The saves one expert campaign from a fresh game has on reaching each level, revives taken as a player would.</summary>
internal static class CampaignSaves
{
    public const int Seed = 1;

    /// <summary>Entry i is the save on arriving at level i + 1, for levels 1 to <paramref name="lastLevel"/>.</summary>
    public static PreferenceStore[] Record(int lastLevel)
    {
        using var host = HeadlessHost.Create(seed: Seed, rethrow: false, hookAssemblies: typeof(AutoplayRunner).Assembly);
        var arrivals = new PreferenceStore?[lastLevel];
        var result = AutoplayRunner.Play(host, lastLevel, seed: Seed, watch: p => p.SceneObject.AddComponent<LevelArrivalRecorder>().saves = arrivals);
        var saves = new PreferenceStore[lastLevel];
        for (int l = 0; l < lastLevel; l++)
            saves[l] = arrivals[l] ?? throw new InvalidOperationException(
                $"the expert campaign lost {result.Lost} of {result.Levels} attempts and never reached level {l + 1}");
        return saves;
    }
}
