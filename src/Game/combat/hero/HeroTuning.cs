using System.Text.Json.Serialization;
using Sidestrike.Game.Content;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The hero's designer values from content/hero.json. A value that breaks its rule is reported with the file,
/// its place and what was expected, and its default is used; a misspelt key refuses the whole file.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record HeroTuning
{
    public const string ResourceName = "hero";
    private const string FileName = "content/hero.json";

    /// <summary>World units of an attack step.</summary>
    public float MoveStepAttack { get; init; } = 1.2f;

    /// <summary>World units of a dodge step.</summary>
    public float MoveStepDodge { get; init; } = 1f;

    /// <summary>Reach of the probes that pick the target and decide between dodging and turning.</summary>
    public float HeroAttackRange { get; init; } = 2.2f;

    /// <summary>Damage of one blow before multipliers.</summary>
    public float HitPower { get; init; } = 10f;

    /// <summary>Blend units per second at which the hero swings round to a new facing.</summary>
    public float SnapSpeed { get; init; } = 8f;

    /// <summary>Distance at which an enemy or a thrown weapon ahead stops a step.</summary>
    public float MoveStopRange { get; init; } = 1.5f;

    /// <summary>Reads content/hero.json; anything wrong is logged and replaced by its default.</summary>
    public static HeroTuning Load() => Validated(TuningCheck.Load<HeroTuning>(ResourceName, FileName));

    /// <summary>The tuning with every value that breaks its rule put back to its default, each reported once.</summary>
    private static HeroTuning Validated(HeroTuning? loaded)
    {
        var defaults = new HeroTuning();
        if (loaded == null)
        {
            Log.Error(FileName + ": not loaded (see the line above); the hero uses its default tuning.");
            return defaults;
        }
        return loaded with
        {
            MoveStepAttack = Positive("moveStepAttack", loaded.MoveStepAttack, defaults.MoveStepAttack, allowZero: true),
            MoveStepDodge = Positive("moveStepDodge", loaded.MoveStepDodge, defaults.MoveStepDodge, allowZero: true),
            HeroAttackRange = Positive("heroAttackRange", loaded.HeroAttackRange, defaults.HeroAttackRange, allowZero: false),
            // A blow that does no damage leaves every fight unwinnable.
            HitPower = Positive("hitPower", loaded.HitPower, defaults.HitPower, allowZero: false, what: "a damage above 0"),
            SnapSpeed = Positive("snapSpeed", loaded.SnapSpeed, defaults.SnapSpeed, allowZero: false, what: "a speed above 0 blend units per second"),
            MoveStopRange = Positive("moveStopRange", loaded.MoveStopRange, defaults.MoveStopRange, allowZero: true),
        };
    }

    /// <summary>Sets the hero's scene values.</summary>
    public void ApplyTo(HeroMover mover, HeroAttackDodge attack, HeroAnimControl anim)
    {
        mover.moveStepAttack = MoveStepAttack;
        mover.moveStepDodge = MoveStepDodge;
        mover.moveStopRange = MoveStopRange;
        attack.heroAttackRange = HeroAttackRange;
        attack.hitPower = HitPower;
        anim.snapSpeed = SnapSpeed;
    }

    private static float Positive(string place, float value, float fallback, bool allowZero, string? what = null) =>
        TuningCheck.AtLeast(FileName, place, value, fallback, 0f, allowZero,
            what ?? (allowZero ? "a length of 0 or more world units" : "a length above 0 world units"));
}
