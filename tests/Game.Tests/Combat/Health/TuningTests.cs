/*
 * Checks the validation of tuning values and the content files the game loads. The first test
 * passes a good and a bad value through HealthTuning, and the second loads several tunings and
 * searches the log for errors. A host is created first in both because its log receives the
 * messages.
 */
using Sidestrike.Game.Combat;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Health;

public class TuningTests
{
    [Fact]
    public void A_bad_value_names_the_file_the_place_and_the_rule_and_keeps_the_default()
    {
        using var host = HeadlessHost.Create();

        // The two values are judged separately: -5 is replaced by the default 100, while the valid
        // 30 beside it is kept.
        var tuning = HealthTuning.Validated(new HealthTuning { MaxHealth = -5f, ShieldHealthMax = 30f });

        Assert.Equal(100f, tuning.MaxHealth);
        Assert.Equal(30f, tuning.ShieldHealthMax);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error,
            "content/health.json: maxHealth: expected hit points above 0, found -5; using the default 100."));
    }

    [Fact]
    public void The_shipped_content_files_load_without_a_complaint()
    {
        using var host = HeadlessHost.Create();

        HealthTuning.Load();
        CameraTuning.Load();
        EffectsTuning.Load();
        MoneyTuning.Load();
        ProgressionTuning.Load();

        Assert.False(host.Runtime.Log.Contains(LogLevel.Error, "content/"));
        Assert.False(host.Runtime.Log.Contains(LogLevel.Error, "Config"));
    }
}
