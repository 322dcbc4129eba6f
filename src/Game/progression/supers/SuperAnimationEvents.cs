using Sidestrike.Game.Combat;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using Sidestrike.Game.Sound;

namespace Sidestrike.Game.Progression;

/// <summary>
/// The super moves' effects on the hero, run by the super clips' events (the method names are what the clips call).
/// The effects shown are those of the equipped move's index: 0 earth, 1 laser, 2 firestorm, 3 thunder; a preview
/// names its own. The side walls and the laser impacts run out along the stage on their animators' travel bool; each
/// laser impact carries its beam's line and the glow trail it leaves while it shoots.
/// </summary>
public sealed class SuperAnimationEvents : Component
{
    /// <summary>The bool of the travelling effects' animators: true runs them out from the hero, false brings them back.</summary>
    public const string MoveParameter = "fireStormMove";

    public const int Earth = 0, Laser = 1, Firestorm = 2, Thunder = 3;

    public GroundShockwave? superEarthParticle;
    public ParticleSystem? firestormCenter;
    public ParticleSystem[] firestormSides = [];
    public ParticleSystem? thunderStormSpark;
    public LightningStrikes? thunderStormHit;
    public ParticleSystem[] thunderInHand = [];
    public ParticleSystem? laserHandLeft;
    public ParticleSystem? laserHandRight;
    public ParticleSystem? laserImpactLeft;
    public ParticleSystem? laserImpactRight;
    public bool superRunning;

    /// <summary>The move whose effects a preview shows; -1 follows the equipped move.</summary>
    public int previewIndex = -1;

    private LineRenderer? lineLeft, lineRight;
    private TrailRenderer? glowLeft, glowRight;
    private Animator? animator;
    private CharacterRig? rig;

    /// <summary>The index whose effects the clips' events run now.</summary>
    public int ShownIndex => previewIndex >= 0 ? previewIndex : SuperPowersUnlockSystem.instance?.superMoveCurrent?.superIndex ?? Earth;

    protected override void Start()
    {
        lineLeft = laserImpactLeft?.GetComponent<LineRenderer>();
        lineRight = laserImpactRight?.GetComponent<LineRenderer>();
        glowLeft = laserImpactLeft?.GetComponent<TrailRenderer>();
        glowRight = laserImpactRight?.GetComponent<TrailRenderer>();
        animator = GetComponent<Animator>();
        rig = GetComponent<CharacterRig>();
    }

    public void SuperAnimStartFun()
    {
        superRunning = true;
        // The menu's previews loop their moves silently; only the hero's own move sounds.
        if (previewIndex < 0) Sfx.Play(ShownIndex switch { Laser => Cue.SuperLaser, Firestorm => Cue.SuperFirestorm, Thunder => Cue.SuperThunder, _ => Cue.SuperEarth });
        switch (ShownIndex)
        {
            case Laser:
                Travel(laserImpactLeft, false);
                Travel(laserImpactRight, false);
                break;
            case Firestorm:
                foreach (var side in firestormSides)
                {
                    Travel(side, false);
                    side.Stop(clear: true);
                }
                firestormCenter?.Play();
                break;
            case Thunder:
                thunderStormSpark?.Play();
                if (thunderInHand.Length > 0)
                {
                    HoldInRaisedFist(thunderInHand[0]);
                    thunderInHand[0].Play();
                }
                break;
        }
    }

    public void SuperAnimJustAfterStartFun()
    {
        superRunning = true;
        if (ShownIndex != Firestorm) return;
        foreach (var side in firestormSides) side.Play();
    }

    public void SuperAnimHitFun()
    {
        superRunning = true;
        switch (ShownIndex)
        {
            case Earth:
                superEarthParticle?.Play();
                break;
            case Laser:
                ShootRay();
                break;
            case Firestorm:
                foreach (var side in firestormSides) Travel(side, true);
                break;
            case Thunder:
                thunderStormHit?.Play();
                break;
        }
    }

    /// <summary>The thunder clip's extra strikes.</summary>
    public void SuperThunderHit() => thunderStormHit?.Play();

    public void SuperAnimEndFun()
    {
        superRunning = false;
        switch (ShownIndex)
        {
            case Laser:
                laserHandLeft?.Stop();
                laserHandRight?.Stop();
                laserImpactLeft?.Stop();
                laserImpactRight?.Stop();
                Beams(false);
                break;
            case Firestorm:
                foreach (var side in firestormSides) side.Stop();
                break;
            case Thunder:
                thunderStormSpark?.Stop();
                if (thunderInHand.Length > 0) thunderInHand[0].Stop();
                thunderStormHit?.Stop();
                break;
        }
    }

    // After the animators: the impacts and the hands have moved this frame.
    protected override void LateUpdate()
    {
        if (!superRunning) return;
        Redraw(lineLeft, laserImpactLeft, laserHandLeft);
        Redraw(lineRight, laserImpactRight, laserHandRight);
    }

    /// <summary>The beams light up from the palms, and their impacts set off along the stage.</summary>
    private void ShootRay()
    {
        laserHandLeft?.Stop();
        laserHandRight?.Stop();
        laserImpactLeft?.Stop();
        Travel(laserImpactLeft, false);
        laserHandLeft?.Play();
        laserHandRight?.Play();
        laserImpactLeft?.Play();
        laserImpactRight?.Play();
        Travel(laserImpactLeft, true);
        Travel(laserImpactRight, true);
        Beams(true);
        Redraw(lineLeft, laserImpactLeft, laserHandLeft);
        Redraw(lineRight, laserImpactRight, laserHandRight);
    }

    private void Beams(bool on)
    {
        if (lineLeft != null) lineLeft.Enabled = on;
        if (lineRight != null) lineRight.Enabled = on;
        if (glowLeft != null) glowLeft.Emitting = on;
        if (glowRight != null) glowRight.Emitting = on;
    }

    private static void Redraw(LineRenderer? line, ParticleSystem? impact, ParticleSystem? hand)
    {
        if (line == null || !line.Enabled || impact == null || hand == null) return;
        line.SetPosition(0, impact.Transform.Position);
        line.SetPosition(1, hand.Transform.Position);
    }

    /// <summary>Runs a travelling effect out along the stage, or brings it back, by the animator of the rig it rides on.</summary>
    private static void Travel(ParticleSystem? effect, bool outward) => effect?.GetComponentInParent<Animator>()?.SetBool(MoveParameter, outward);

    /// <summary>The thunder clip raises the right fist; facing left mirrors it to the left one.</summary>
    private void HoldInRaisedFist(ParticleSystem spark)
    {
        if (rig == null || animator == null) return;
        var fist = rig.Bone(animator.GetFloat(CharAnimParams.BlendX) < 0f ? RigBones.HandL : RigBones.HandR);
        if (spark.Transform.Parent != fist) spark.Transform.SetParent(fist, worldPositionStays: false);
    }
}
