using System;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;
using Sidestrike.Game.Sound;

namespace Sidestrike.Game.Combat;

/// <summary>An enemy's health: blows take it down, the bar over the enemy shows it, and at 0 the enemy dies.</summary>
public sealed class EnemyHealth : Component
{
    /// <summary>Seconds a dead enemy's body stays before it is removed.</summary>
    public const float BodyLifetime = 2f;

    /// <summary>The death push as forces over one physics step: back, up and along world +z.</summary>
    private const float PushBack = 10000f, PushUp = 10000f, PushWorldForward = 10000f;

    /// <summary>Struck this high, the push also turns the body over backward.</summary>
    private const float PushHeight = 1.6f;

    // A blow that takes a third of the health or more sounds heavy.
    private const float HeavyShare = 0.33f;

    private static readonly Vector3 DollarHeight = new(0f, 0.5f, 0f);

    public float maxHealth;
    public float currentHeath;
    public SceneObject? enemyInside;
    public Slider? enemyHelathSlider;
    public bool isDead;
    public bool IsBoss;
    public int spawnIndex;
    public ParticleSystem? enemyHitPaticle;
    public EnemyAttackSystem? enemyAttackSystem;
    public EnemyShaderAttrControl? enemyShader;

    private CharAnimControl? animControl;
    private RagdollManager? ragdoll;

    public float maxHealthApp => maxHealth * (LevelDifficultyTweaking.instance?.difficultyTweakMulEnemyHealth ?? 1f);

    protected override void Start()
    {
        animControl = GetComponent<CharAnimControl>();
        enemyAttackSystem = GetComponent<EnemyAttackSystem>();
        enemyShader ??= GetComponent<EnemyShaderAttrControl>();
        ragdoll = GetComponentInChildren<RagdollManager>();
        currentHeath = maxHealthApp;
        UpdateHeathUi();
    }

    /// <summary>Takes <paramref name="amount"/> off the health; the blow that reaches 0 kills, later ones only clamp.</summary>
    public void DamageHeathBy(float amount)
    {
        float max = maxHealthApp;
        currentHeath = Math.Clamp(currentHeath - amount, 0f, max);
        if (enemyShader != null && enemyShader.useCustomShader) enemyShader.GlowHit();
        enemyHitPaticle?.Play();
        Sfx.Play(amount >= max * HeavyShare ? Cue.HitHeavy : Cue.HitLight);
        if (currentHeath <= 0f)
        {
            if (isDead) return;
            Sfx.Play(Cue.Knockout);
            KillEnemy();
        }
        else if (enemyAttackSystem == null || !enemyAttackSystem.attackAnimPlaying)
        {
            // A hit never interrupts an attack: the attack clip must reach its end event.
            animControl?.GoGetHit();
        }
        UpdateHeathUi();
        var super = ReferenceMaster.instance?.superMoveUiManage;
        super?.FillSuperBy(super.fillIncreaseOnHitApp);
    }

    /// <summary>Death: no longer a target for the hero's probes, bar hidden, body removed after 2 seconds.</summary>
    public void KillEnemy()
    {
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        Push();
        if (enemyShader != null && enemyShader.useCustomShader) enemyShader.FadeIt();
        Destroy(SceneObject, BodyLifetime);
        if (enemyHelathSlider != null) enemyHelathSlider.SceneObject.SetActive(false);
        isDead = true;
        Log.Info("Enemy killed: " + Name);

        DollarsObjmanager.instance?.GenerateDollarsAccordingToEnemyHealth(maxHealthApp, Transform.Position + DollarHeight);

        // Ends the loop and its routines, and takes away the kind's red zone or explosive.
        enemyAttackSystem?.StopForDeath();

        // The spawner counts the death and tells its listeners.
        var spawner = EnemySpawner.instance;
        if (IsBoss)
        {
            spawner?.CountABossKilled(SceneObject);
            CamFollow.instance?.TargetChangeTo(SceneObject);
        }
        else spawner?.CountAnEnemyKilled(SceneObject);
    }

    /// <summary>The body goes limp and is thrown back and up, spinning backward.</summary>
    private void Push()
    {
        if (ragdoll == null) return;
        var t = Transform;
        // Forces of one physics step, as the impulse they give.
        float step = Time.FixedDeltaTime;
        var impulse = (t.Forward * -PushBack + t.Up * PushUp + Vector3.UnitZ * PushWorldForward) * step;
        ragdoll.EnableRagdoll(impulse, t.Position + t.Up * PushHeight);
    }

    public void UpdateHeathUi()
    {
        if (enemyHelathSlider == null) return;
        // The bar runs 0..100 over the enemy.
        enemyHelathSlider.Value = 100f * Math.Clamp(currentHeath / maxHealthApp, 0f, 1f);
    }

    /// <summary>Turns the model round for an enemy that comes in from the left.</summary>
    public void FlipEnemyInside()
    {
        if (enemyInside != null) enemyInside.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
    }

    public void InitialTasks()
    {
        currentHeath = maxHealthApp;
        UpdateHeathUi();
    }
}
