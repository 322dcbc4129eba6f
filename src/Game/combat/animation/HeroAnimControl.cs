using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The hero's animation layer: follows the mover's facing and slides the side blend "blendX" toward it, so a
/// turn plays as the figure swinging round through the camera rather than snapping.
/// </summary>
public sealed class HeroAnimControl : CharAnimControl
{
    protected override void Start()
    {
        charAnim = GetComponentInChildren<Animator>();
        heroMover = GetComponent<HeroMover>();
        blowTrails = GetComponent<ParticlesFxManager>();
        if (heroMover != null)
        {
            heroMover.actionFaceSwap += AssignFaceModeMulToAnim;
            AssignFaceModeMulToAnim();
        }
        GoIdle();
    }

    /// <summary>Copies the mover's facing; the next blended operation aims the blend at it.</summary>
    public void AssignFaceModeMulToAnim()
    {
        if (heroMover != null) faceModeMul = heroMover.GetFaceModeMul();
    }

    protected override void Update()
    {
        float target = animBlendKnobTarPos.X;
        if (animBlendKnobPos.X == target) return;
        float step = Time.DeltaTime * snapSpeed;
        float x = animBlendKnobPos.X;
        // Never overshoot: the last step lands exactly on the target.
        animBlendKnobPos.X = x < target ? System.MathF.Min(x + step, target) : System.MathF.Max(x - step, target);
        charAnim?.SetFloat(CharAnimParams.BlendX, animBlendKnobPos.X);
    }
}
