using System;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Tilts the object above the camera in short swings when blows land: up to <see cref="amp"/> degrees about x and y,
/// weighted by random factors, rising along an ease curve and fading out over 1 ÷ <see cref="fadingSpeed"/> seconds.
/// </summary>
public sealed class CameraShakeHandler : Component
{
    private static readonly RuntimeSlot<CameraShakeHandler> Slot = new();

    public static CameraShakeHandler? instance => Slot.Value;

    private static readonly Func<float, float> EaseInOutCurve = EaseInOut;

    public Func<float, float> swingAnim = EaseInOutCurve;
    public float value;
    public float level;
    public float forwardFac = 1f;
    public float sideFac;
    public float amp = 5f;
    public float ShakeSpeed = 1f;
    public float fadingSpeed;
    public Transform? upperBody;

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        swingAnim = EaseInOutCurve;
        upperBody = Transform;
    }

    protected override void Update()
    {
        if (TesterKeys.GetKeyDown(Key.V)) Swing(1f, 1f);
        if (level == 0f || upperBody == null) return;
        float dt = Time.DeltaTime;
        value += dt * ShakeSpeed;
        if (level > 0f)
        {
            level -= dt * fadingSpeed;
            if (value > 1f) value -= 1f;
        }
        else
        {
            // The frame after the fade overshoots below 0 lands exactly at rest.
            level = 0f;
            value = 0f;
        }
        float c = swingAnim(value) * amp * level;
        upperBody.LocalRotation = Rotations.Euler(c * forwardFac, c * sideFac, 0f);
    }

    /// <summary>Restarts the intensity with fresh random weights; the phase runs on.</summary>
    public void Swing(float intensitySide, float intensityUp)
    {
        amp = 1f;
        level = 1f;
        forwardFac = intensityUp * Rng.Range(-1f, 1f);
        sideFac = intensitySide * Rng.Range(-1f, 1f);
    }

    /// <summary>The ease-in-out curve from (0, 0) to (1, 1), flat at both ends.</summary>
    private static float EaseInOut(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
