using Sidestrike.Platform;
using static Sidestrike.Game.Combat.BodyPose;
using static Sidestrike.Platform.RigBones;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The enemies' clips, authored facing right with the weapon in the right (camera-side) hand; "blendX" at −1
/// mirrors them for the left, and the weapon moves to the other hand with the swing. Blows raise
/// "EnemyHitHero" at their impact, throws their release event, and every attack ends with "EnemyAttackEnd".
/// Wind-ups draw the weapon back behind the body, so the threat reads before it lands.
/// </summary>
public static class EnemyClips
{
    public const string HitHeroEvent = "EnemyHitHero";
    public const string AttackEndEvent = "EnemyAttackEnd";
    public const string ThrowThrowableEvent = "EnemyThrowThrowable";
    public const string ThrowWeaponEvent = "EnemyThrowWeaponAnimEvent";


    // Weight on the back foot, the free fist up, the weapon hand low and ready in front.
    private static readonly BodyPose Stance = Torso(BodyPose.Rest, Face, 0f, 6f).Hips(0f, -0.03f, 0f)
        .With(UpperArmL, -30f, 0f, 14f).With(LowerArmL, -110f, -15f, 0f).With(HandL, 10f, 0f, -8f)
        .With(UpperArmR, -18f, 0f, -14f).With(LowerArmR, -75f, 10f, 0f).With(HandR, 5f, 0f, 0f)
        .With(UpperLegL, -16f, 0f, 5f).With(LowerLegL, 14f, 0f, 0f).With(FootL, 2f, 0f, -5f)
        .With(UpperLegR, 12f, 0f, -5f).With(LowerLegR, 8f, 0f, 0f).With(FootR, -18f, 0f, 5f);

    // The lunge every blow lands with: lead knee bent, rear leg driving.
    private static readonly BodyPose Lunge = Stance.Hips(0.14f, -0.08f, 0f)
        .With(UpperLegL, -40f, 0f, 5f).With(LowerLegL, 45f, 0f, 0f).With(FootL, -5f, 0f, -5f)
        .With(UpperLegR, 25f, 0f, -5f).With(LowerLegR, 6f, 0f, 0f).With(FootR, -30f, 0f, 5f);

    public static AnimationClip Idle()
    {
        var t = EnemyClipTimings.Idle;
        var clip = new AnimationClip("enemy idle", t.Length, loop: true);
        Stance.Key(clip, 0f);
        Torso(Stance, Face, 0f, 9f).Hips(0f, -0.05f, 0f).Key(clip, t.Length * 0.5f);
        Stance.Key(clip, t.Length);
        return clip;
    }

    /// <summary>A haymaker: the fist cocks back past the hip, then swings through as the body turns.</summary>
    public static AnimationClip Punch() => Blow(CharAnimParams.PunchEnemy, EnemyClipTimings.Punch,
        Torso(Stance, Face + 12f, -20f, 10f).With(UpperArmR, 25f, 0f, -25f).With(LowerArmR, -105f, 10f, 0f),
        Torso(Lunge, Face - 10f, 18f, 10f).With(UpperArmR, -88f, 8f, 0f).With(LowerArmR, -6f, 0f, 0f).With(HandR, 0f, 0f, 0f));

    /// <summary>A sledge smash: the hammer goes up and back over the shoulder, then drives down onto the mark.</summary>
    public static AnimationClip Hammer() => Blow(CharAnimParams.HammerHit, EnemyClipTimings.Hammer,
        Torso(Stance, Face - 5f, -10f, -14f).Hips(-0.06f, 0f, 0f)
            .With(UpperArmR, -165f, 0f, -18f).With(LowerArmR, -45f, 0f, 0f).With(HandR, 20f, 0f, 0f)
            .With(UpperArmL, -150f, 0f, 18f).With(LowerArmL, -50f, 0f, 0f),
        Torso(Lunge, Face, 5f, 38f).Hips(0.16f, -0.18f, 0f)
            .With(UpperArmR, -55f, 0f, -5f).With(LowerArmR, -5f, 0f, 0f).With(HandR, -10f, 0f, 0f)
            .With(UpperArmL, -60f, 0f, 8f).With(LowerArmL, -15f, 0f, 0f));

    /// <summary>An underarm lob: the grenade swings back behind the hip and is let go high in front.</summary>
    public static AnimationClip GrenadeLob() => Throw(CharAnimParams.GranadeThrow, EnemyClipTimings.GrenadeLob, ThrowThrowableEvent,
        Torso(Stance, Face + 15f, -25f, 14f).Hips(-0.05f, -0.06f, 0f)
            .With(UpperArmR, 60f, 0f, -18f).With(LowerArmR, -20f, 0f, 0f).With(HandR, 20f, 0f, 0f),
        Torso(Lunge, Face - 5f, 10f, 0f).With(UpperArmR, -125f, 0f, -10f).With(LowerArmR, -10f, 0f, 0f));

    /// <summary>A bottle hurled from behind the shoulder, flame trailing, in a high arc.</summary>
    public static AnimationClip MolotovLob() => Throw(CharAnimParams.MolotovThrow, EnemyClipTimings.MolotovLob, ThrowThrowableEvent,
        Torso(Stance, Face + 20f, -30f, -6f).Hips(-0.08f, -0.04f, 0f)
            .With(UpperArmR, 45f, 0f, -45f).With(LowerArmR, -95f, 0f, 0f).With(HandR, 25f, 0f, 0f),
        Torso(Lunge, Face - 8f, 15f, 12f).With(UpperArmR, -130f, 0f, -5f).With(LowerArmR, -20f, 0f, 0f));

    /// <summary>A flat flick: the star is drawn back behind the hip and snapped out at chest height.</summary>
    public static AnimationClip ShurikenThrow() => Throw(CharAnimParams.Suriken, EnemyClipTimings.ShurikenThrow, ThrowWeaponEvent,
        Torso(Stance, Face + 10f, -30f, 8f).With(UpperArmR, 35f, 0f, -30f).With(LowerArmR, -120f, 0f, 0f).With(HandR, 30f, 0f, 0f),
        Torso(Lunge, Face - 5f, 15f, 6f).With(UpperArmR, -90f, 0f, -5f).With(LowerArmR, 0f, 0f, 0f).With(HandR, -10f, 0f, 0f));

    /// <summary>A forehand slash: the blade cocks high behind the head and cuts down across.</summary>
    public static AnimationClip Machete() => Blow(CharAnimParams.Machette, EnemyClipTimings.Machete,
        Torso(Stance, Face + 10f, -25f, -4f).With(UpperArmR, -135f, 0f, -60f).With(LowerArmR, -65f, 0f, 0f),
        Torso(Lunge, Face - 10f, 22f, 18f).With(UpperArmR, -45f, 0f, 20f).With(LowerArmR, -10f, 0f, 0f));

    /// <summary>A quick stab: the dagger pulls back to the hip and thrusts straight out.</summary>
    public static AnimationClip Dagger() => Blow(CharAnimParams.Dagger, EnemyClipTimings.Dagger,
        Torso(Stance, Face + 10f, -15f, 8f).With(UpperArmR, 30f, 0f, -15f).With(LowerArmR, -110f, 0f, 0f),
        Torso(Lunge, Face - 8f, 12f, 14f).Hips(0.2f, -0.1f, 0f).With(UpperArmR, -85f, 0f, 0f).With(LowerArmR, -3f, 0f, 0f));

    /// <summary>A level swing: the bat loads back behind the shoulders, then sweeps across at waist height.</summary>
    public static AnimationClip Bat() => Blow(CharAnimParams.Baseball, EnemyClipTimings.Bat,
        Torso(Stance, Face + 25f, -45f, 4f).With(UpperArmR, -30f, 0f, -85f).With(LowerArmR, -70f, 0f, 0f)
            .With(UpperArmL, -60f, 0f, -20f).With(LowerArmL, -80f, 0f, 0f),
        Torso(Lunge, Face - 15f, 40f, 8f).With(UpperArmR, -90f, 35f, 0f).With(LowerArmR, -10f, 0f, 0f)
            .With(UpperArmL, -80f, 0f, 30f).With(LowerArmL, -20f, 0f, 0f));

    /// <summary>A chop: the bar goes back over the shoulder and comes down at an angle.</summary>
    public static AnimationClip Crowbar() => Blow(CharAnimParams.Crowbar, EnemyClipTimings.Crowbar,
        Torso(Stance, Face + 10f, -20f, -8f).With(UpperArmR, -150f, 0f, -40f).With(LowerArmR, -75f, 0f, 0f),
        Torso(Lunge, Face - 5f, 15f, 26f).With(UpperArmR, -50f, 0f, -10f).With(LowerArmR, -10f, 0f, 0f));

    /// <summary>A two-handed pick swing: raised high behind the head, then buried in the ground ahead.</summary>
    public static AnimationClip Pickaxe() => Blow(CharAnimParams.Pickaxe, EnemyClipTimings.Pickaxe,
        Torso(Stance, Face, -10f, -16f).Hips(-0.06f, 0f, 0f)
            .With(UpperArmR, -170f, 0f, -8f).With(LowerArmR, -40f, 0f, 0f).With(UpperArmL, -165f, 0f, 10f).With(LowerArmL, -45f, 0f, 0f),
        Torso(Lunge, Face, 0f, 42f).Hips(0.14f, -0.2f, 0f)
            .With(UpperArmR, -50f, 0f, -4f).With(LowerArmR, -5f, 0f, 0f).With(UpperArmL, -55f, 0f, 6f).With(LowerArmL, -10f, 0f, 0f));

    /// <summary>An overarm knife throw: drawn back behind the shoulder, released at full stretch.</summary>
    public static AnimationClip KnifeThrow() => Throw(CharAnimParams.Knife, EnemyClipTimings.KnifeThrow, ThrowWeaponEvent,
        Torso(Stance, Face + 15f, -30f, -4f).With(UpperArmR, 40f, 0f, -30f).With(LowerArmR, -115f, 0f, 0f).With(HandR, 25f, 0f, 0f),
        Torso(Lunge, Face - 8f, 15f, 14f).With(UpperArmR, -100f, 0f, 0f).With(LowerArmR, -8f, 0f, 0f));

    /// <summary>Wind-up, a held beat, the blow at its impact, a short follow-through and back to the stance.</summary>
    private static AnimationClip Blow(string name, ClipTiming t, BodyPose windUp, BodyPose strike) =>
        Keyed(new AnimationClip(name, t.Length).Event(t.Impact, HitHeroEvent).Event(t.Length, AttackEndEvent), t, windUp, strike);

    /// <summary>The same shape as a blow, with the release event at the moment of letting go.</summary>
    private static AnimationClip Throw(string name, ClipTiming t, string release, BodyPose windUp, BodyPose letGo) =>
        Keyed(new AnimationClip(name, t.Length).Event(t.Impact, release).Event(t.Length, AttackEndEvent), t, windUp, letGo);

    private static AnimationClip Keyed(AnimationClip clip, ClipTiming t, BodyPose windUp, BodyPose strike)
    {
        Stance.Key(clip, 0f);
        windUp.Key(clip, t.Impact * 0.55f);
        windUp.Key(clip, t.Impact * 0.8f);
        strike.Key(clip, t.Impact, ease: false);
        strike.Key(clip, t.Impact + (t.Length - t.Impact) * 0.35f);
        Stance.Key(clip, t.Length);
        return clip;
    }

    /// <summary>Hips and chest to the given yaws, the chest leaned forward, the head kept toward the camera.</summary>
}
