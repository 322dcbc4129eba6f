using System;
using System.Collections;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;
using Sidestrike.Game.Sound;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The hero's attack bookkeeping: whether a blow may do damage now, to which enemy and how hard, and the hero's
/// side of the super move. Blows land on the clips' hit events, relayed by the hero's <see cref="AnimationEventsManager"/>.
/// </summary>
public sealed class HeroAttackDodge : Component
{
    public ParticleSystem? HeroAttackParticle;
    public float heroAttackRange;
    /// <summary>The enemy the current blow lands on; set only here, as the mover's steps start and meet enemies.</summary>
    public EnemyHealth? enemyHealthInRange { get; private set; }
    public float hitPower;
    public HeroWeaponSystem? heroWeaponSystem;
    public event Action? actionHeroDamageEnemy;
    public event Action? actionAfterSuperMoveDisabling;
    public float hitPowerMulOnBonusLevel = 1f;
    public ParticleSystem? particleSuper;
    public HeroAttackState heroAttackState = HeroAttackState.HeroIdle;
    public bool canDoDamage;
    public bool attackInputOverride;

    /// <summary>The damage of one blow after the ability cards and a carried weapon's percentage.</summary>
    public float hitPowerApp => hitPower * hitPowerMulOnBonusLevel * (AbilityCardMultipliers.instance?.heroHitPowerMul ?? 1f)
        * (1f + (heroWeaponSystem?.addedDamagePercentageForWeaponApp ?? 0f) * 0.01f);

    private HeroAnimControl? animControl;

    protected override void Start()
    {
        animControl = GetComponent<HeroAnimControl>();
        heroWeaponSystem = GetComponent<HeroWeaponSystem>();
        var relay = GetComponentInChildren<AnimationEventsManager>();
        if (relay == null)
        {
            Log.Warning("HeroAttackDodge on " + Name + " finds no AnimationEventsManager: blows will never land.");
            return;
        }
        relay.actionHeroHitEnemy += HeroAttackDamage;
        relay.actionHeroAttackEnd += HeroAttackEnd;
        relay.actionHeroSuperMove += HeroSuperMoveApply;
        relay.actionHeroSuperMoveDisable += SuperMoveDisable;
    }

    /// <summary>A blow begins, aimed at <paramref name="target"/> (none when the step found no enemy in reach).</summary>
    public void HeroAttack(EnemyHealth? target)
    {
        enemyHealthInRange = target;
        HeroAttackParticle?.Play();
        Sfx.Play(Cue.Swing);
        animControl?.AttackAnimPlay();
        heroAttackState = HeroAttackState.HeroAttacking;
        EnableHeroDamageability();
    }

    /// <summary>One blow on the target, on the clip's hit event; a clip with several hit events deals several.</summary>
    public void HeroAttackDamage()
    {
        if (!canDoDamage || !enemyHealthInRange.IsAlive()) return;
        enemyHealthInRange!.DamageHeathBy(hitPowerApp);
        actionHeroDamageEnemy?.Invoke();
        CameraShakeHandler.instance?.Swing(1f, 1f);
    }

    /// <summary>The clip's end event: an attack started during another keeps its damage window.</summary>
    public void HeroAttackEnd()
    {
        DisableHeroDamageability();
        heroAttackState = HeroAttackState.HeroIdle;
    }

    // Two levels: the second attack's flag survives the first clip's end, a third adds nothing.
    public void EnableHeroDamageability()
    {
        if (canDoDamage) attackInputOverride = true;
        canDoDamage = true;
    }

    public void DisableHeroDamageability()
    {
        if (attackInputOverride) attackInputOverride = false;
        else canDoDamage = false;
    }

    /// <summary>The step met <paramref name="enemy"/> before it ended: the blow lands on it.</summary>
    public void TargetReached(EnemyHealth? enemy) => enemyHealthInRange = enemy;

    /// <summary>A dodge strikes nothing.</summary>
    public void LoseTarget() => enemyHealthInRange = null;

    public void ChangeHeroAttackStateTo(HeroAttackState h) => heroAttackState = h;

    /// <summary>A blow <paramref name="d"/> seconds of scaled time from now, for clips that time it themselves.</summary>
    public IEnumerator HeroAttackDamageDelayed(float d)
    {
        yield return new WaitForSeconds(d);
        HeroAttackDamage();
    }

    /// <summary>Kept for clips that name it; a dodge needs no bookkeeping.</summary>
    public void HeroDodge() { }

    public void SetHitPowerMulForBonusLevel(float h) => hitPowerMulOnBonusLevel = h;

    /// <summary>Starts the equipped super move, or the earth move while the equipped one is not owned.</summary>
    public void SuperMoveEnable()
    {
        var health = GetComponent<HeroHealth>();
        if (health != null) health.superMoveMode = true;
        var current = SuperPowersUnlockSystem.instance?.superMoveCurrent;
        animControl?.GoSuperMove(current is { accessible: true } ? current.trigger : CharAnimParams.SuperEarth);
    }

    /// <summary>The super move's impact event: every enemy is struck, the camera shakes and the use is reported.</summary>
    public void HeroSuperMoveApply()
    {
        EnemySpawner.instance?.SuperMoveDamage();
        CameraShakeHandler.instance?.Swing(1f, 3f);
        var current = SuperPowersUnlockSystem.instance?.superMoveCurrent;
        if (current != null) GameManagementMain.instance?.AnalyticsSuperMoveUse(current.title);
    }

    public void SuperMoveDisable()
    {
        var health = GetComponent<HeroHealth>();
        if (health != null) health.superMoveMode = false;
        actionAfterSuperMoveDisabling?.Invoke();
    }

    /// <summary>The earth move's own particle, on its slam.</summary>
    public void HeroSuperMoveParticleFun()
    {
        var current = SuperPowersUnlockSystem.instance?.superMoveCurrent;
        if (current == null || current.superIndex == 0) particleSuper?.Play();
    }
}
