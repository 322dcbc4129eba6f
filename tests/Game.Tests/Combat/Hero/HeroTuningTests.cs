/*
 * Checks how hero.json becomes the hero's tuning and what is logged when it is wrong. LoadFrom
 * writes a given text into a temporary content folder, starts a headless host on it, loads the
 * tuning and returns it with the logged errors. Two policies are kept apart: a bad or missing
 * field costs only that field its value, while a file that cannot be read as a whole leaves the
 * hero on his defaults. The first test uses the shipped file instead and follows its values into
 * the mover, the attack and the animation.
 */
using System;
using System.IO;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Hero;

public class HeroTuningTests
{
    /// <summary>
    /// The host must be running before Load, which finds the content folder through it. A null text
    /// writes no file, which is how the missing file is played. The errors are copied to an array
    /// before the host and the folder are disposed.
    /// </summary>
    private static (HeroTuning Tuning, string[] Errors) LoadFrom(string? json)
    {
        using var dir = new TempDataDir();
        if (json != null) File.WriteAllText(Path.Combine(dir.Path, "hero.json"), json);
        using var host = HeadlessHost.Create(contentDir: dir.Path);
        var tuning = HeroTuning.Load();
        return (tuning, Errors(host));
    }

    private static string[] Errors(HeadlessHost host)
    {
        var errors = new System.Collections.Generic.List<string>();
        foreach (var line in host.Runtime.Log.Lines)
            if (line.Level == LogLevel.Error) errors.Add(line.Message);
        return errors.ToArray();
    }

    /// <summary>
    /// HeroTuning compares by its values, so this one line covers each of its fields.
    /// </summary>
    private static void AssertDefaults(HeroTuning tuning) => Assert.Equal(new HeroTuning(), tuning);

    [Fact]
    public void The_shipped_hero_file_loads_without_complaint_and_tunes_the_hero()
    {
        using var f = new CombatFixture();
        var tuning = HeroTuning.Load();
        Assert.Empty(Errors(f.Host));

        tuning.ApplyTo(f.Mover, f.Attack, f.Anim);

        // The expected values come from the loaded tuning and not from fixed numbers, so a
        // designer may change hero.json without breaking this test.
        Assert.Equal(tuning.MoveStepAttack, f.Mover.moveStepAttack);
        Assert.Equal(tuning.MoveStopRange, f.Mover.moveStopRange);
        Assert.Equal(tuning.HeroAttackRange, f.Attack.heroAttackRange);
        Assert.Equal(tuning.HitPower, f.Attack.hitPower);
        Assert.Equal(tuning.SnapSpeed, f.Anim.snapSpeed);
    }

    [Theory]
    [InlineData("{ \"moveStepAttack\": -1 }", "content/hero.json: moveStepAttack: expected a length of 0 or more world units, found -1; using the default 1.2.")]
    [InlineData("{ \"heroAttackRange\": 0 }", "content/hero.json: heroAttackRange: expected a length above 0 world units, found 0; using the default 2.2.")]
    [InlineData("{ \"snapSpeed\": -8 }", "content/hero.json: snapSpeed: expected a speed above 0 blend units per second, found -8; using the default 8.")]
    [InlineData("{ \"hitPower\": -5 }", "content/hero.json: hitPower: expected a damage above 0, found -5; using the default 10.")]
    // Blows that do no damage would leave every fight unwinnable.
    [InlineData("{ \"hitPower\": 0 }", "content/hero.json: hitPower: expected a damage above 0, found 0; using the default 10.")]
    public void A_bad_value_is_reported_with_file_place_and_expectation_and_takes_its_default(string json, string error)
    {
        // With lays the one bad value over the shipped file. The other fields keep their shipped
        // values, so the check against the defaults also requires the shipped numbers to equal the
        // defaults in code.
        var (tuning, errors) = LoadFrom(ShippedContent.With("hero.json", json));

        Assert.Equal([error], errors);
        AssertDefaults(tuning);
    }

    [Fact]
    public void Each_field_the_file_leaves_out_is_named_and_keeps_its_default()
    {
        // The text is used as it stands, without the shipped file beneath it, so four fields
        // really are absent.
        var (tuning, errors) = LoadFrom("{ \"moveStepAttack\": 1.4, \"hitPower\": 12 }");

        // The comparison is by order as well, so the fields must be reported in this sequence.
        Assert.Equal([
            "content/hero.json: moveStepDodge: missing; using the default 1.",
            "content/hero.json: heroAttackRange: missing; using the default 2.2.",
            "content/hero.json: snapSpeed: missing; using the default 8.",
            "content/hero.json: moveStopRange: missing; using the default 1.5.",
        ], errors);
        Assert.Equal(new HeroTuning() with { MoveStepAttack = 1.4f, HitPower = 12f }, tuning);
    }

    [Fact]
    public void Good_values_next_to_a_bad_one_are_kept()
    {
        var (tuning, errors) = LoadFrom(ShippedContent.With("hero.json", "{ \"moveStepDodge\": 0.7, \"moveStopRange\": -2, \"hitPower\": 12 }"));

        Assert.Single(errors);
        Assert.Equal(0.7f, tuning.MoveStepDodge);
        // The refused -2 falls back to 1.5, while 0.7 and 12 from the same file stay.
        Assert.Equal(1.5f, tuning.MoveStopRange);
        Assert.Equal(12f, tuning.HitPower);
    }

    [Theory]
    [InlineData("{ \"moveStepAtack\": 2 }", "moveStepAtack")]
    // Physics layers are the code's, not the designer's: a file still carrying them is refused.
    [InlineData("{ \"layers\": { \"enemy\": [10] } }", "layers")]
    [InlineData("{ \"hitPower\": \"strong\" }", "$.hitPower")]
    [InlineData(null, "not found")]
    public void A_misspelt_unreadable_or_missing_file_leaves_the_hero_on_its_defaults(string? json, string named)
    {
        var (tuning, errors) = LoadFrom(json);

        AssertDefaults(tuning);
        // The first error gives the cause and the second says that the whole file was dropped; a
        // single bad value logs just one line.
        Assert.Equal(2, errors.Length);
        Assert.Contains(named, errors[0], StringComparison.Ordinal);
        Assert.StartsWith("content/hero.json: not loaded", errors[1], StringComparison.Ordinal);
    }
}
