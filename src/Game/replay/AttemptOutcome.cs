using System.Globalization;
using Sidestrike.Game.Flow;

namespace Sidestrike.Game.Replay;

/// <summary>
/// Where a run stands after <paramref name="Frames"/> frames: level attempts over, the last level end's result (null
/// before any), the hero's health, the balance, and where the hero stands, which tells runs apart that are still in the
/// menu or mid-fight. A replay that matches its recording ends on an equal outcome.
/// </summary>
internal sealed record AttemptOutcome(int Frames, int Attempts, float Health, float Balance, float HeroX, LevelResultType? Result = null)
{
    /// <summary>What differs from <paramref name="recorded"/>, as "balance 120 (recorded 140)"; empty when nothing does.</summary>
    public string DifferencesFrom(AttemptOutcome recorded)
    {
        var parts = new System.Collections.Generic.List<string>();
        if (Frames != recorded.Frames) parts.Add("frames " + Frames + " (recorded " + recorded.Frames + ")");
        if (Attempts != recorded.Attempts) parts.Add("attempts " + Attempts + " (recorded " + recorded.Attempts + ")");
        if (Result != recorded.Result) parts.Add("result " + Name(Result) + " (recorded " + Name(recorded.Result) + ")");
        if (Health != recorded.Health) parts.Add("health " + Number(Health) + " (recorded " + Number(recorded.Health) + ")");
        if (Balance != recorded.Balance) parts.Add("balance " + Number(Balance) + " (recorded " + Number(recorded.Balance) + ")");
        if (HeroX != recorded.HeroX) parts.Add("hero at x " + Number(HeroX) + " (recorded " + Number(recorded.HeroX) + ")");
        return string.Join(", ", parts);
    }

    public override string ToString() =>
        Frames + " frames, " + Attempts + (Attempts == 1 ? " attempt" : " attempts") + ", result " + Name(Result) +
        ", health " + Number(Health) + ", balance " + Number(Balance) + ", hero at x " + Number(HeroX);

    private static string Name(LevelResultType? result) => result?.ToString() ?? "none";

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
