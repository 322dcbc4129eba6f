using Sidestrike.Platform;
using static Sidestrike.Game.Combat.BodyPose;
using static Sidestrike.Platform.RigBones;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The hero's clips, authored facing right; "blendX" at −1 mirrors them for the left. The clips carry the
/// facing themselves: the figure's root stays unturned (+z toward the camera), the hips turn toward +x but
/// keep <see cref="CharacterRig.BodyTurn"/> toward the camera, and the head turns a further
/// <see cref="CharacterRig.HeadTurn"/>. Times come from <see cref="HeroClipTimings"/>.
/// </summary>
public static class HeroClips
{
    public const string HitEvent = "HeroHitEnemy";
    public const string AttackEndEvent = "HeroAttackEndAnimEnvent";
    public const string SuperMoveEvent = "HeroSuperMoveAnimEnvent";
    public const string SuperMoveDisableEvent = "HeroSuperMoveDisableAnimEnvent";
    public const string SuperParticleEvent = "HeroSuperMoveParticleFun";

    // The super moves' effects (SuperAnimationEvents): as a move starts, just after, at its impact and as it ends.
    public const string SuperStartEvent = "SuperAnimStartFun";
    public const string SuperJustAfterStartEvent = "SuperAnimJustAfterStartFun";
    public const string SuperHitEvent = "SuperAnimHitFun";
    public const string SuperEndEvent = "SuperAnimEndFun";
    /// <summary>The thunder move's later strikes, after its impact.</summary>
    public const string SuperThunderHitEvent = "SuperThunderHit";

    // Fists up at the chin, lead (left) foot forward, knees soft.
    private static readonly BodyPose Guard = Torso(BodyPose.Rest, Face, 0f, 6f)
        .Hips(0f, -0.03f, 0f)
        .With(UpperArmL, -30f, 0f, 12f).With(LowerArmL, -115f, -15f, 0f).With(HandL, 10f, 0f, -8f)
        .With(UpperArmR, -25f, 0f, -12f).With(LowerArmR, -120f, 15f, 0f).With(HandR, 10f, 0f, 8f)
        .With(UpperLegL, -18f, 0f, 5f).With(LowerLegL, 15f, 0f, 0f).With(FootL, 3f, 0f, -5f)
        .With(UpperLegR, 12f, 0f, -5f).With(LowerLegR, 8f, 0f, 0f).With(FootR, -20f, 0f, 5f);

    public static AnimationClip Idle()
    {
        var t = HeroClipTimings.Idle;
        var clip = new AnimationClip("idle", t.Length, loop: true);
        var breathe = Torso(Guard, Face, 0f, 8f).Hips(0f, -0.05f, 0f)
            .With(UpperArmL, -32f, 0f, 12f).With(UpperArmR, -27f, 0f, -12f);
        Guard.Key(clip, 0f);
        breathe.Key(clip, t.Length * 0.5f);
        Guard.Key(clip, t.Length);
        return clip;
    }

    public static AnimationClip Run()
    {
        var t = HeroClipTimings.Run;
        var clip = new AnimationClip("run", t.Length, loop: true);
        var body = Torso(Guard, Face, 0f, 14f);
        // Contact with the left foot ahead; the right-foot contact is its mirror, the passing poses between them.
        var leftAhead = body.Hips(0f, -0.04f, 0f)
            .With(UpperLegL, -40f, 0f, 3f).With(LowerLegL, 25f, 0f, 0f).With(FootL, 10f, 0f, 0f)
            .With(UpperLegR, 30f, 0f, -3f).With(LowerLegR, 70f, 0f, 0f).With(FootR, -10f, 0f, 0f)
            .With(UpperArmL, 30f, 0f, 10f).With(LowerArmL, -70f, 0f, 0f)
            .With(UpperArmR, -45f, 0f, -10f).With(LowerArmR, -80f, 0f, 0f);
        var rightAhead = body.Hips(0f, -0.04f, 0f)
            .With(UpperLegR, -40f, 0f, -3f).With(LowerLegR, 25f, 0f, 0f).With(FootR, 10f, 0f, 0f)
            .With(UpperLegL, 30f, 0f, 3f).With(LowerLegL, 70f, 0f, 0f).With(FootL, -10f, 0f, 0f)
            .With(UpperArmR, 30f, 0f, -10f).With(LowerArmR, -70f, 0f, 0f)
            .With(UpperArmL, -45f, 0f, 10f).With(LowerArmL, -80f, 0f, 0f);
        var passRight = body.Hips(0f, 0.02f, 0f)
            .With(UpperLegL, 5f, 0f, 3f).With(LowerLegL, 20f, 0f, 0f).With(FootL, -5f, 0f, 0f)
            .With(UpperLegR, -25f, 0f, -3f).With(LowerLegR, 95f, 0f, 0f).With(FootR, -15f, 0f, 0f)
            .With(UpperArmL, -5f, 0f, 10f).With(LowerArmL, -75f, 0f, 0f)
            .With(UpperArmR, -10f, 0f, -10f).With(LowerArmR, -75f, 0f, 0f);
        var passLeft = body.Hips(0f, 0.02f, 0f)
            .With(UpperLegR, 5f, 0f, -3f).With(LowerLegR, 20f, 0f, 0f).With(FootR, -5f, 0f, 0f)
            .With(UpperLegL, -25f, 0f, 3f).With(LowerLegL, 95f, 0f, 0f).With(FootL, -15f, 0f, 0f)
            .With(UpperArmR, -5f, 0f, -10f).With(LowerArmR, -75f, 0f, 0f)
            .With(UpperArmL, -10f, 0f, 10f).With(LowerArmL, -75f, 0f, 0f);
        leftAhead.Key(clip, 0f, ease: false);
        passRight.Key(clip, t.Length * 0.25f, ease: false);
        rightAhead.Key(clip, t.Length * 0.5f, ease: false);
        passLeft.Key(clip, t.Length * 0.75f, ease: false);
        leftAhead.Key(clip, t.Length, ease: false);
        return clip;
    }

    /// <summary>A jab: the lead fist snaps out from the shoulder to the facing side as the hips open.</summary>
    public static AnimationClip PunchOne()
    {
        var t = HeroClipTimings.PunchOne;
        var clip = Blow("punchOne", t);
        var coil = Torso(Guard, Face + 4f, 4f, 6f).With(UpperArmL, -25f, 0f, 14f);
        var jab = Torso(Guard, Face - 12f, -10f, 4f).Hips(0.07f, -0.05f, 0f)
            .With(UpperArmL, -88f, 52f, 0f).With(LowerArmL, -4f, 0f, 0f).With(HandL, 0f, 0f, 0f)
            .With(UpperArmR, -28f, 0f, -8f).With(LowerArmR, -125f, 15f, 0f)
            .With(UpperLegL, -24f, 0f, 5f).With(LowerLegL, 20f, 0f, 0f)
            .With(UpperLegR, 18f, 0f, -5f).With(LowerLegR, 4f, 0f, 0f).With(FootR, -24f, 0f, 5f);
        var retract = jab.With(UpperArmL, -70f, 40f, 6f).With(LowerArmL, -50f, -10f, 0f);
        return Strike(clip, t, coil, 0.45f, jab, retract);
    }

    /// <summary>A cross: the rear fist drives through as the hips and shoulders turn square to the target.</summary>
    public static AnimationClip PunchTwo()
    {
        var t = HeroClipTimings.PunchTwo;
        var clip = Blow("punchTwo", t);
        var coil = Torso(Guard, Face - 6f, -6f, 6f).With(UpperArmR, -20f, 0f, -14f);
        var cross = Torso(Guard, Face + 12f, 14f, 8f).Hips(0.1f, -0.05f, 0f)
            .With(UpperArmR, -88f, 4f, 0f).With(LowerArmR, -4f, 0f, 0f).With(HandR, 0f, 0f, 0f)
            .With(UpperArmL, -22f, 0f, 10f).With(LowerArmL, -125f, -15f, 0f)
            .With(UpperLegL, -22f, 0f, 5f).With(LowerLegL, 22f, 0f, 0f)
            .With(UpperLegR, 22f, 0f, -5f).With(LowerLegR, 4f, 0f, 0f).With(FootR, -30f, 0f, 5f);
        var retract = cross.With(UpperArmR, -72f, 8f, -4f).With(LowerArmR, -50f, 10f, 0f);
        return Strike(clip, t, coil, 0.45f, cross, retract);
    }

    /// <summary>A front kick: the rear knee chambers high, then the leg shoots straight out at hip height.</summary>
    public static AnimationClip KickOne()
    {
        var t = HeroClipTimings.KickOne;
        var clip = Blow("kickOne", t);
        var chamber = Torso(Guard, Face + 15f, 0f, -8f).Hips(0.02f, -0.02f, 0f)
            .With(UpperLegR, -95f, 15f, 0f).With(LowerLegR, 105f, 0f, 0f).With(FootR, 20f, 0f, 0f)
            .With(UpperLegL, -5f, 0f, 3f).With(LowerLegL, 12f, 0f, 0f).With(FootL, -7f, 0f, 0f)
            .With(UpperArmL, -35f, 0f, 20f).With(UpperArmR, -15f, 0f, -25f).With(LowerArmR, -100f, 15f, 0f);
        var kick = Torso(chamber, Face + 15f, 0f, -16f).Hips(0.06f, 0f, 0f)
            .With(UpperLegR, -92f, 15f, 0f).With(LowerLegR, 4f, 0f, 0f).With(FootR, -30f, 0f, 0f);
        return Strike(clip, t, chamber, 0.5f, kick, chamber);
    }

    /// <summary>A side kick: the chest opens to the camera and the lead leg drives out sideways, the body leaning away.</summary>
    public static AnimationClip KickTwo()
    {
        var t = HeroClipTimings.KickTwo;
        var clip = Blow("kickTwo", t);
        var chamber = Torso(Guard, 15f, 0f, 0f, side: 10f).Hips(-0.03f, -0.04f, 0f)
            .With(UpperLegL, -50f, 0f, 55f).With(LowerLegL, 110f, 0f, 0f).With(FootL, 0f, 0f, 0f)
            .With(UpperLegR, 5f, 0f, -8f).With(LowerLegR, 14f, 0f, 0f).With(FootR, -10f, 0f, 8f)
            .With(UpperArmL, -40f, 0f, 25f).With(LowerArmL, -100f, -10f, 0f)
            .With(UpperArmR, -20f, 0f, -30f).With(LowerArmR, -110f, 15f, 0f);
        var kick = Torso(chamber, 8f, 0f, 0f, side: 28f).Hips(-0.08f, -0.03f, 0f)
            .With(UpperLegL, -5f, 0f, 88f).With(LowerLegL, 2f, 0f, 0f)
            .With(UpperLegR, 0f, 0f, -12f).With(LowerLegR, 10f, 0f, 0f).With(FootR, -5f, 0f, 12f);
        return Strike(clip, t, chamber, 0.5f, kick, chamber);
    }

    /// <summary>A quick hop back, leaning away behind a high guard.</summary>
    public static AnimationClip Dodge()
    {
        var t = HeroClipTimings.Dodge;
        var clip = new AnimationClip("dodge", t.Length);
        var away = Torso(Guard, Face + 2f, 0f, -14f).Hips(-0.12f, -0.08f, 0f)
            .With(UpperLegL, -30f, 0f, 5f).With(LowerLegL, 35f, 0f, 0f).With(FootL, -5f, 0f, -5f)
            .With(UpperLegR, -2f, 0f, -5f).With(LowerLegR, 30f, 0f, 0f).With(FootR, -28f, 0f, 5f)
            .With(UpperArmL, -40f, 0f, 10f).With(LowerArmL, -125f, -20f, 0f)
            .With(UpperArmR, -35f, 0f, -10f).With(LowerArmR, -128f, 20f, 0f);
        Guard.Key(clip, 0f);
        away.Key(clip, t.Length * 0.33f);
        away.Key(clip, t.Length * 0.6f);
        Guard.Key(clip, t.Length);
        return clip;
    }

    /// <summary>Knocked back: head snapped, arms thrown wide, then the guard comes back.</summary>
    public static AnimationClip Hit()
    {
        var t = HeroClipTimings.Hit;
        var clip = new AnimationClip("hit", t.Length);
        var struck = Struck();
        Guard.Key(clip, 0f);
        struck.Key(clip, t.Length * 0.2f, ease: false);
        Torso(struck, Face - 4f, -2f, -6f).Key(clip, t.Length * 0.55f);
        Guard.Key(clip, t.Length);
        return clip;
    }

    /// <summary>Knocked off the feet onto the back; a clip played once holds its last pose.</summary>
    public static AnimationClip Dead()
    {
        var t = HeroClipTimings.Dead;
        var clip = new AnimationClip("dead", t.Length);
        var falling = Struck().With(Hips, -45f, Face, 0f).Hips(-0.15f, -0.35f, 0f)
            .With(UpperLegL, -35f, 0f, 8f).With(LowerLegL, 40f, 0f, 0f)
            .With(UpperLegR, -20f, 0f, -8f).With(LowerLegR, 30f, 0f, 0f);
        var lying = falling.With(Hips, -88f, Face, 0f).Hips(-0.35f, -0.68f, 0f).With(Spine, -4f, 0f, 0f).With(Head, 12f, -40f, 0f)
            .With(UpperArmL, 0f, 0f, 70f).With(LowerArmL, -20f, 0f, 0f)
            .With(UpperArmR, 0f, 0f, -70f).With(LowerArmR, -20f, 0f, 0f)
            .With(UpperLegL, -12f, 0f, 10f).With(LowerLegL, 18f, 0f, 0f).With(FootL, 20f, 0f, 0f)
            .With(UpperLegR, -4f, 0f, -6f).With(LowerLegR, 10f, 0f, 0f).With(FootR, 20f, 0f, 0f);
        Guard.Key(clip, 0f);
        Struck().Key(clip, t.Length * 0.2f, ease: false);
        falling.Key(clip, t.Length * 0.6f, ease: false);
        lying.Key(clip, t.Length);
        return clip;
    }

    /// <summary>The rear arm cocks behind the body and slings forward; the weapon system moves the weapon itself.</summary>
    public static AnimationClip HeroWeaponThrow()
    {
        var t = HeroClipTimings.HeroWeaponThrow;
        var clip = new AnimationClip("heroWeaponThrow", t.Length);
        var windUp = Torso(Guard, Face - 15f, -15f, -4f).Hips(-0.05f, -0.04f, 0f)
            .With(UpperArmR, 120f, 0f, -30f).With(LowerArmR, -60f, 0f, 0f);
        var release = Torso(Guard, Face + 15f, 15f, 10f).Hips(0.08f, -0.05f, 0f)
            .With(UpperArmR, -100f, 5f, 0f).With(LowerArmR, -5f, 0f, 0f)
            .With(UpperLegR, 20f, 0f, -5f).With(FootR, -30f, 0f, 5f);
        var follow = release.With(UpperArmR, -60f, 10f, 5f).With(LowerArmR, -20f, 0f, 0f);
        return Strike(clip, t, windUp, 0.6f, release, follow);
    }

    /// <summary>The earth move: crouch, leap, and both fists slam the ground.</summary>
    public static AnimationClip SuperEarth()
    {
        var t = HeroClipTimings.SuperEarth;
        var clip = Super(CharAnimParams.SuperEarth, t, 0.1f, t.Length).Event(t.Impact, SuperParticleEvent);
        var crouch = Torso(Guard, Face, 0f, 25f).Hips(0f, -0.22f, 0f)
            .With(UpperLegL, -55f, 0f, 8f).With(LowerLegL, 85f, 0f, 0f).With(FootL, -30f, 0f, 0f)
            .With(UpperLegR, -55f, 0f, -8f).With(LowerLegR, 85f, 0f, 0f).With(FootR, -30f, 0f, 0f)
            .With(UpperArmL, 35f, 0f, 20f).With(LowerArmL, -30f, 0f, 0f)
            .With(UpperArmR, 35f, 0f, -20f).With(LowerArmR, -30f, 0f, 0f);
        var leap = Torso(crouch, Face, 0f, -5f).Hips(0.1f, 0.45f, 0f)
            .With(UpperLegL, -70f, 0f, 8f).With(LowerLegL, 100f, 0f, 0f)
            .With(UpperLegR, -60f, 0f, -8f).With(LowerLegR, 110f, 0f, 0f)
            .With(UpperArmL, -170f, 0f, 15f).With(LowerArmL, -20f, 0f, 0f)
            .With(UpperArmR, -170f, 0f, -15f).With(LowerArmR, -20f, 0f, 0f);
        var slam = Torso(leap, Face, 0f, 40f).Hips(0.15f, -0.3f, 0f)
            .With(UpperLegL, -75f, 0f, 10f).With(LowerLegL, 95f, 0f, 0f).With(FootL, -20f, 0f, 0f)
            .With(UpperLegR, 10f, 0f, -8f).With(LowerLegR, 100f, 0f, 0f).With(FootR, -20f, 0f, 0f)
            .With(UpperArmL, -70f, 0f, 10f).With(LowerArmL, -10f, 0f, 0f)
            .With(UpperArmR, -70f, 0f, -10f).With(LowerArmR, -10f, 0f, 0f);
        Guard.Key(clip, 0f);
        crouch.Key(clip, t.Impact * 0.3f);
        leap.Key(clip, t.Impact * 0.6f);
        slam.Key(clip, t.Impact, ease: false);
        slam.Key(clip, t.Impact + (t.Length - t.Impact) * 0.5f);
        Guard.Key(clip, t.Length);
        return clip;
    }

    /// <summary>
    /// The laser move: both palms gather at the hip, then the chest squares to the camera and the arms fling out to
    /// both sides, palms pushed out, holding a beam each way. The pose is its own mirror, so each palm keeps its side.
    /// </summary>
    public static AnimationClip SuperLaser()
    {
        var t = HeroClipTimings.SuperLaser;
        float hold = t.Impact + (t.Length - t.Impact) * 0.7f;
        // The beams go out as the arms come down.
        var clip = Super(CharAnimParams.SuperLaser, t, 0.15f, hold);
        var gather = Torso(Guard, Face - 20f, -10f, 5f).Hips(-0.05f, -0.1f, 0f)
            .With(UpperArmL, 15f, -20f, 10f).With(LowerArmL, -90f, 0f, 0f)
            .With(UpperArmR, 20f, 0f, -15f).With(LowerArmR, -95f, 0f, 0f)
            .With(UpperLegL, -30f, 0f, 8f).With(LowerLegL, 40f, 0f, 0f)
            .With(UpperLegR, 10f, 0f, -8f).With(LowerLegR, 35f, 0f, 0f);
        var thrust = Torso(BodyPose.Rest, 0f, 0f, 2f).Hips(0f, -0.12f, 0f)
            .With(UpperArmL, 0f, 0f, 88f).With(LowerArmL, 0f, 0f, 0f).With(HandL, 0f, 0f, 70f)
            .With(UpperArmR, 0f, 0f, -88f).With(LowerArmR, 0f, 0f, 0f).With(HandR, 0f, 0f, -70f)
            .With(UpperLegL, -25f, 0f, 18f).With(LowerLegL, 40f, 0f, 0f).With(FootL, -12f, 0f, -18f)
            .With(UpperLegR, -25f, 0f, -18f).With(LowerLegR, 40f, 0f, 0f).With(FootR, -12f, 0f, 18f);
        Guard.Key(clip, 0f);
        gather.Key(clip, t.Impact * 0.4f);
        gather.Key(clip, t.Impact * 0.7f);
        thrust.Key(clip, t.Impact * 0.9f, ease: false);
        thrust.Key(clip, hold);
        Guard.Key(clip, t.Length);
        return clip;
    }

    /// <summary>The firestorm move: a full spin on the spot with both arms flung wide.</summary>
    public static AnimationClip SuperFirestorm()
    {
        var t = HeroClipTimings.SuperFirestorm;
        var clip = Super(CharAnimParams.SuperFirestorm, t, 0.2f, t.Length);
        var wide = Guard.Hips(0f, -0.1f, 0f)
            .With(UpperArmL, 0f, 0f, 80f).With(LowerArmL, -10f, 0f, 0f)
            .With(UpperArmR, 0f, 0f, -80f).With(LowerArmR, -10f, 0f, 0f)
            .With(UpperLegL, -20f, 0f, 12f).With(LowerLegL, 30f, 0f, 0f)
            .With(UpperLegR, 10f, 0f, -12f).With(LowerLegR, 25f, 0f, 0f);
        Guard.Key(clip, 0f);
        // Keys a third of a turn apart, so each stretch turns the same way round.
        Torso(wide, Face - 40f, -20f, 4f).Key(clip, t.Impact * 0.33f);
        Torso(wide, Face + 80f, 0f, 4f).Hips(0f, 0.05f, 0f).Key(clip, t.Impact * 0.6f, ease: false);
        Torso(wide, Face + 200f, 0f, 4f).Hips(0f, 0.05f, 0f).Key(clip, t.Impact * 0.9f, ease: false);
        Torso(wide, Face + 320f, 0f, 4f).Key(clip, t.Impact * 1.15f, ease: false);
        Torso(wide, Face + 360f, 0f, 4f).Key(clip, t.Impact * 1.45f);
        Guard.Key(clip, t.Length);
        return clip;
    }

    /// <summary>The thunder move: a fist raised to the sky draws the storm down, then hammers the ground ahead.</summary>
    public static AnimationClip SuperThunder()
    {
        var t = HeroClipTimings.SuperThunder;
        // The storm keeps striking after the fist comes down.
        var clip = Super(CharAnimParams.SuperThunder, t, 0.15f, t.Length)
            .Event(t.Impact + 0.25f, SuperThunderHitEvent).Event(t.Impact + 0.5f, SuperThunderHitEvent);
        var raised = Torso(Guard, Face - 10f, -5f, -10f).Hips(0f, 0.02f, 0f)
            .With(UpperArmR, -175f, 0f, -10f).With(LowerArmR, -10f, 0f, 0f).With(HandR, 0f, 0f, 0f)
            .With(FootL, -15f, 0f, -5f).With(FootR, -30f, 0f, 5f);
        var strike = Torso(Guard, Face + 15f, 15f, 35f).Hips(0.12f, -0.2f, 0f)
            .With(UpperArmR, -60f, 5f, 0f).With(LowerArmR, -5f, 0f, 0f)
            .With(UpperArmL, 20f, 0f, 25f).With(LowerArmL, -40f, 0f, 0f)
            .With(UpperLegL, -60f, 0f, 8f).With(LowerLegL, 75f, 0f, 0f)
            .With(UpperLegR, 25f, 0f, -8f).With(LowerLegR, 20f, 0f, 0f).With(FootR, -40f, 0f, 5f);
        Guard.Key(clip, 0f);
        raised.Key(clip, t.Impact * 0.4f);
        raised.Key(clip, t.Impact * 0.75f);
        strike.Key(clip, t.Impact, ease: false);
        strike.Key(clip, t.Impact + (t.Length - t.Impact) * 0.5f);
        Guard.Key(clip, t.Length);
        return clip;
    }

    private static BodyPose Struck() => Torso(Guard, Face - 8f, -6f, -16f, nod: -22f).Hips(-0.07f, -0.02f, 0f)
        .With(UpperArmL, -10f, 0f, 35f).With(LowerArmL, -60f, 0f, 0f)
        .With(UpperArmR, -5f, 0f, -30f).With(LowerArmR, -55f, 0f, 0f);

    /// <summary>Keys a blow: from guard through the wind-up (at <paramref name="windUpAt"/> of the impact time) to the strike at impact, a recovery, and back to guard.</summary>
    private static AnimationClip Strike(AnimationClip clip, ClipTiming t, BodyPose windUp, float windUpAt, BodyPose strike, BodyPose recover)
    {
        Guard.Key(clip, 0f);
        windUp.Key(clip, t.Impact * windUpAt);
        strike.Key(clip, t.Impact, ease: false);
        recover.Key(clip, t.Impact + (t.Length - t.Impact) * 0.35f);
        Guard.Key(clip, t.Length);
        return clip;
    }

    private static AnimationClip Blow(string name, ClipTiming t) =>
        new AnimationClip(name, t.Length).Event(t.Impact, HitEvent).Event(t.Length, AttackEndEvent);

    /// <summary>
    /// A super move's clip: its effects start at 0 and <paramref name="justAfterStart"/>, strike with the damage at
    /// the impact and end at <paramref name="end"/>, before the move hands control back at its length.
    /// </summary>
    private static AnimationClip Super(string name, ClipTiming t, float justAfterStart, float end) =>
        new AnimationClip(name, t.Length)
            .Event(0f, SuperStartEvent).Event(justAfterStart, SuperJustAfterStartEvent)
            .Event(t.Impact, SuperHitEvent).Event(t.Impact, SuperMoveEvent)
            .Event(end, SuperEndEvent).Event(t.Length, SuperMoveDisableEvent);

    /// <summary>
    /// Turns hips and chest to the given yaws, leans the chest forward by <paramref name="lean"/> (and sideways by
    /// <paramref name="side"/>, away from the facing side), and keeps the head toward the camera within the neck's
    /// reach, tipped by <paramref name="nod"/>.
    /// </summary>
}
