using System;
using System.Collections;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The bubble round the hero that takes the damage instead: timed, it makes the hero untouchable for a while
/// (after a revive, and at a level start after the invincibility card); health-based, it absorbs until drained.
/// </summary>
public sealed class HeroShieldSystem : Component
{
    /// <summary>Seconds of the timed shield that the invincibility card raises at the next level start.</summary>
    public const float PendingShieldSeconds = 7f;

    public bool shieldOn;
    public float shieldHealthMax;
    public float shieldHealth;
    public SceneObject? shieldVisual;
    public bool durationMode;
    public bool shieldPending;

    public void EnableShield()
    {
        DisableShield();
        StopAllRoutines();
        shieldOn = true;
        shieldHealth = shieldHealthMax;
        shieldVisual?.SetActive(true);
    }

    public void DisableShield()
    {
        shieldOn = false;
        durationMode = false;
        shieldVisual?.SetActive(false);
    }

    /// <summary>The timed shield ignores damage; the health-based one breaks when drained and keeps the overflow from the hero.</summary>
    public void DamageShiledBy(float d)
    {
        if (durationMode) return;
        shieldHealth = MathF.Max(0f, MathF.Min(shieldHealth - d, shieldHealthMax));
        if (shieldHealth <= 0f) DisableShield();
    }

    /// <summary>Untouchable for <paramref name="t"/> seconds of scaled time, so a frozen clock holds the shield too.</summary>
    public void ShieldReviveEnable(float t)
    {
        StopAllRoutines();
        shieldOn = true;
        durationMode = true;
        shieldVisual?.SetActive(true);
        StartRoutine(ShieldForSomeMoments(t));
    }

    public void ShieldPendindEnable() => shieldPending = true;

    public void ShieldPendingCheckEnableShield()
    {
        if (!shieldPending) return;
        ShieldReviveEnable(PendingShieldSeconds);
        shieldPending = false;
    }

    public bool ShieldEnabledOnNot() => shieldOn;

    private IEnumerator ShieldForSomeMoments(float t)
    {
        yield return new WaitForSeconds(t);
        DisableShield();
    }
}
