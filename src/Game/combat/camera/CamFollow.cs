using System;
using System.Collections;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Carries the camera rig after its target: smoothed after the hero, at a constant speed after a boss for two
/// seconds before it turns back to the hero. A target that is gone holds the rig still.
/// </summary>
public sealed class CamFollow : Component
{
    private static readonly RuntimeSlot<CamFollow> Slot = new();

    public static CamFollow? instance => Slot.Value;

    private static readonly WaitForSeconds BackToHeroDelay = new(2f);

    /// <summary>The constant-speed approach runs this many times faster than the smoothing's rate.</summary>
    private const float ConstantSpeedFactor = 2f;

    public SceneObject? target;
    public SceneObject? Hero;
    public float sensitivity;
    public bool moveTowardsMode;

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        if (Hero == null) Log.Warning("CamFollow has no hero: the camera stays put.");
        target = Hero;
        moveTowardsMode = false;
    }

    protected override void Update()
    {
        if (!target.IsAlive()) return;
        var to = target!.Transform.Position;
        var at = Transform.Position;
        float dt = Time.DeltaTime;
        if (moveTowardsMode)
        {
            var left = to - at;
            float distance = left.Length();
            float step = dt * sensitivity * ConstantSpeedFactor;
            Transform.Position = distance <= step ? to : at + left * (step / distance);
        }
        else Transform.Position = Vector3.Lerp(at, to, Math.Clamp(dt * sensitivity, 0f, 1f));
    }

    /// <summary>Follows <paramref name="g"/> at constant speed; two seconds later the hero again, whatever came between.</summary>
    public void TargetChangeTo(SceneObject g)
    {
        target = g;
        moveTowardsMode = true;
        StartRoutine(BackToHero());
    }

    public void TargetChangeToHero()
    {
        target = Hero;
        moveTowardsMode = false;
    }

    public void CatchTargetInstant()
    {
        if (target.IsAlive()) Transform.Position = target!.Transform.Position;
    }

    private IEnumerator BackToHero()
    {
        yield return BackToHeroDelay;
        TargetChangeToHero();
    }
}
