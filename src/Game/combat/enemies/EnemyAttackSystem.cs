using System;
using System.Collections;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The enemy's attack loop: engaged once it stands at the hero, it waits its initial delay and then attacks every
/// interval; the clip's events deal the blow within reach, and the type adds its marker or projectile.
/// </summary>
public sealed class EnemyAttackSystem : Component
{
    public EnemyType enemyType;
    public float attackInterval = 2f;
    public float initialDelay = 1f;
    public float enemyAttackRange = 1.6f;
    public ParticleSystem? enemyAttackParticle;
    public float attackTimer;
    public bool attackLoopRunning;
    public bool gotPlayerFirstTime;
    public HeroHealth? heroHealthInRange;
    public EnemyHealth? enemyHealth;
    public bool attackAnimPlaying;
    public float enemyDamage = 10f;
    public bool waitForExplosion;
    public SceneObject? hammerRedZone;
    public ParticleSystem? hammerHitParticle;
    public AttackTell? tell;

    private EnemyAnimControl? animControl;
    private ExplosiveThrowable? explosive;
    private WaitForSeconds? initialWait;

    /// <summary>The interval after the slowing cards and the difficulty factor.</summary>
    public float attackIntervalApp => AbilityCardMultipliers.instance is { } cards
        ? attackInterval * cards.enemyAttackIntervalMul * (LevelDifficultyTweaking.instance?.difficultyTweakMulEnemyAttackInterval ?? 1f)
        : attackInterval;

    /// <summary>The damage of one blow or throw after the A/B and difficulty factors, in whole points.</summary>
    public float enemyDamageApp
    {
        get
        {
            var ab = LevelABValueImpactHandler.instance;
            if (ab == null) return enemyDamage;
            float difficulty = LevelDifficultyTweaking.instance?.difficultyTweakMulEnemyDamage ?? 1f;
            return MathF.Truncate(ab.abMultiplier * difficulty * enemyDamage);
        }
    }

    /// <summary>Whether the type marks the ground in front of it before the blow.</summary>
    public bool UsesRedZone => enemyType is EnemyType.Hammer or EnemyType.Baseball or EnemyType.Crowbar or EnemyType.PickAxe;

    public bool UsesExplosive => enemyType is EnemyType.Grenade or EnemyType.Molotov;

    /// <summary>Whether the blow is struck by hand, and so shows its wind-up over the head: throwers show their throw's path instead.</summary>
    public bool UsesTell => !UsesExplosive && enemyType is not (EnemyType.Suriken or EnemyType.Knife);

    protected override void Start()
    {
        heroHealthInRange = Hero();
        enemyHealth = GetComponent<EnemyHealth>();
        animControl = GetComponent<EnemyAnimControl>();
        explosive = GetComponentInChildren<ExplosiveThrowable>(includeInactive: true);
        var relay = GetComponentInChildren<AnimationEventsManager>();
        if (relay != null)
        {
            relay.actionEnemyHitHero += EnemyAttackHit;
            relay.actionEnemyAttackAnimEnd += AttackAnimEnd;
        }
        if (hammerRedZone != null)
        {
            hammerRedZone.Transform.LocalScale = new Vector3(1f, 1f, enemyAttackRange - 0.5f);
            hammerRedZone.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (enemyHealth == null || enemyHealth.isDead) return;
        if (!attackLoopRunning || attackAnimPlaying || !gotPlayerFirstTime || waitForExplosion) return;
        if (attackTimer == 0f) EnemyAttack();
        attackTimer += Time.DeltaTime;
        if (attackTimer >= attackIntervalApp) attackTimer = 0f;
    }

    public void EnableAttackLoop()
    {
        if (attackLoopRunning || !HeroAlive(heroHealthInRange) || EnemySpawner.instance is { pausedAllEnemyAttack: true }) return;
        attackLoopRunning = true;
        if (!gotPlayerFirstTime) StartRoutine(InitialDelayThenAttack());
    }

    public void PauseAttackLoop() => attackLoopRunning = false;

    public void EnemyAttack()
    {
        if (attackAnimPlaying) return;
        enemyAttackParticle?.Play();
        animControl?.EnemyAttackAnimPlay();
        attackAnimPlaying = true;
        tell?.Show();
        if (UsesRedZone) hammerRedZone?.SetActive(true);
        else if (UsesExplosive) explosive?.RedZoneIndicate(enemyAttackRange);
    }

    /// <summary>The clip's hit event: the blow lands if the hero is within reach.</summary>
    public void EnemyAttackHit()
    {
        tell?.Hide();
        if (HeroDistance() <= enemyAttackRange) HitHero(enemyDamageApp);
        if (UsesRedZone)
        {
            hammerRedZone?.SetActive(false);
            if (enemyType == EnemyType.Hammer) hammerHitParticle?.Play();
        }
    }

    public void AttackAnimStart() => attackAnimPlaying = true;
    public void AttackAnimEnd()
    {
        attackAnimPlaying = false;
        tell?.Hide();
    }

    /// <summary>Death: the loop ends and the type's marker or explosive goes away.</summary>
    public void StopForDeath()
    {
        attackLoopRunning = false;
        StopAllRoutines();
        tell?.Hide();
        if (UsesRedZone) hammerRedZone?.SetActive(false);
        else if (UsesExplosive) explosive?.RedZoneClear();
    }

    /// <summary>Deals <paramref name="amount"/> to the hero.</summary>
    public void HitHero(float amount)
    {
        heroHealthInRange ??= Hero();
        heroHealthInRange?.DamageHeathBy(amount);
    }

    /// <summary>The hero's health; the hero is found through the scene-wide reference holder.</summary>
    public static HeroHealth? Hero() => ReferenceMaster.instance?.heroHealth;

    public static bool HeroAlive(HeroHealth? hero) => hero == null || !hero.isDead;

    public float HeroDistance()
    {
        var hero = ReferenceMaster.instance?.heroAnimControl;
        return hero != null && hero.SceneObject.IsAlive() ? Vector3.Distance(Transform.Position, hero.Transform.Position) : float.PositiveInfinity;
    }

    private IEnumerator InitialDelayThenAttack()
    {
        AttentionIndicatorControl.instance?.CheckIndicator();
        initialWait ??= new WaitForSeconds(initialDelay);
        yield return initialWait;
        gotPlayerFirstTime = true;
    }
}
