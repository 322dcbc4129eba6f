using System;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Sidestrike.Game.Sound;

namespace Sidestrike.Game.Combat;

/// <summary>
/// A lobbed grenade or molotov: at the attack start it marks the ground under the hero (never farther than the
/// owner's reach), at the clip's throw event it flies on its arc, and when it lands it hurts the hero only if the
/// hero is still inside the blast. The owner stands still while its explosive is marked or flying.
/// </summary>
public sealed class ExplosiveThrowable : Component
{
    /// <summary>Degrees per second the projectile tumbles in flight.</summary>
    private const float Spin = 1000f;

    public SceneObject? throwableObj;
    public Transform? root;
    public float throwLifetime = 0.8f;
    public float timer;
    public bool thrown;
    public float throwDis;
    public float addedMaxHeight = 2f;
    public Vector3 oldPos;
    public Vector3 newPos;
    public float progression;
    public Vector3 curPos;
    public SampledCurve yCurve = SampledCurve.Arc;
    public event Action? actionOnExplosion;
    public SceneObject? redZone;
    public EnemyAttackSystem? enemyAttackSystem;
    public float explosionRange = 1f;
    public ParticleSystem? explosiveParticle;
    public ParticleSystem? muzzleParticle;
    public AnimationEventsManager? animationEventsManager;

    private float spinAngle;

    protected override void Start()
    {
        ResetThrowable();
        enemyAttackSystem = GetComponentInParent<EnemyAttackSystem>();
        if (enemyAttackSystem != null)
            animationEventsManager = enemyAttackSystem.GetComponentInChildren<AnimationEventsManager>();
        if (animationEventsManager != null) animationEventsManager.actionEnemyThrowThrowable += ThrowIt;
    }

    protected override void Update()
    {
        if (TesterKeys.GetKeyDown(Key.T)) ThrowIt();
        if (TesterKeys.GetKeyDown(Key.R)) RedZoneIndicate(3f);
        if (!thrown) return;
        if (timer < throwLifetime)
        {
            timer += Time.DeltaTime;
        }
        else
        {
            timer = throwLifetime;
            thrown = false;
            actionOnExplosion?.Invoke();
            ResetThrowable();
            HitPlayer();
        }
        progression = throwLifetime > 0f ? Math.Clamp(timer / throwLifetime, 0f, 1f) : 1f;
        if (throwableObj == null) return;
        float p = progression;
        float lift = addedMaxHeight * (yCurve.Evaluate(p) - (yCurve.Evaluate(0f) + (0f - yCurve.Evaluate(0f)) * p));
        curPos = Vector3.Lerp(oldPos, newPos, p) + new Vector3(0f, lift, 0f);
        var t = throwableObj.Transform;
        t.LocalPosition = curPos;
        spinAngle = (spinAngle + Spin * Time.DeltaTime) % 360f;
        t.LocalRotation = Rotations.Euler(spinAngle, 0f, 0f);
    }

    /// <summary>Marks the landing zone on the owner's forward axis, under the hero but no farther than <paramref name="maxRange"/>.</summary>
    public void RedZoneIndicate(float maxRange)
    {
        if (redZone == null) return;
        redZone.SetActive(true);
        var hero = ReferenceMaster.instance?.heroAnimControl;
        var zone = redZone.Transform;
        if (hero != null && hero.SceneObject.IsAlive()) zone.Position = hero.Transform.Position;
        throwDis = Math.Clamp(zone.LocalPosition.Z, 0f, maxRange);
        zone.LocalPosition = new Vector3(0f, 0f, throwDis);
        if (enemyAttackSystem != null) enemyAttackSystem.waitForExplosion = true;
    }

    /// <summary>The clip's throw event: the projectile leaves the hand for the marked spot.</summary>
    public void ThrowIt()
    {
        thrown = true;
        if (throwableObj != null)
        {
            oldPos = curPos = throwableObj.Transform.LocalPosition;
            throwableObj.SetActive(true);
        }
        newPos = new Vector3(0f, 0f, throwDis);
        muzzleParticle?.Play();
        Sfx.Play(Cue.Swing);
    }

    /// <summary>The landing: a hero still in the blast takes the owner's damage; the owner may move again.</summary>
    public void HitPlayer()
    {
        var owner = enemyAttackSystem;
        if (owner.IsAlive())
        {
            var hero = ReferenceMaster.instance?.heroAnimControl;
            if (redZone != null && hero != null && hero.SceneObject.IsAlive()
                && Vector3.Distance(redZone.Transform.Position, hero.Transform.Position) <= explosionRange)
                owner!.HitHero(owner.enemyDamageApp);
            owner!.waitForExplosion = false;
        }
        if (explosiveParticle != null && redZone != null)
        {
            explosiveParticle.Transform.Position = redZone.Transform.Position;
            explosiveParticle.Play();
        }
        Sfx.Play(owner is { enemyType: EnemyType.Molotov } ? Cue.Fire : Cue.Explosion);
    }

    /// <summary>The owner died: the mark goes and a flying explosive vanishes without a blast.</summary>
    public void RedZoneClear()
    {
        ResetThrowable();
        if (enemyAttackSystem != null) enemyAttackSystem.waitForExplosion = false;
    }

    public void ResetThrowable()
    {
        thrown = false;
        timer = 0f;
        spinAngle = 0f;
        if (throwableObj != null)
        {
            throwableObj.SetActive(false);
            var t = throwableObj.Transform;
            if (root != null) t.LocalPosition = root.LocalPosition;
            t.LocalRotation = Quaternion.Identity;
        }
        redZone?.SetActive(false);
    }
}
