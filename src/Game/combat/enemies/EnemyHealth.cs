using System;
using Sidestrike.Platform;

namespace Sidestrike.Game;

/// <summary>An enemy's health: blows take it down, the bar over the enemy shows it, and at 0 the enemy dies.</summary>
public sealed class EnemyHealth : Component
{
    /// <summary>Seconds a dead enemy's body stays before it is removed.</summary>
    public const float BodyLifetime = 2f;

    public float maxHealth;
    public float currentHeath;
    public SceneObject? enemyInside;
    public Slider? enemyHelathSlider;
    public bool isDead;
    public bool IsBoss;
    public int spawnIndex;
    public ParticleSystem? enemyHitPaticle;

    private CharAnimControl? animControl;

    public float maxHealthApp => maxHealth * (LevelDifficultyTweaking.instance?.difficultyTweakMulEnemyHealth ?? 1f);

    protected override void Start()
    {
        animControl = GetComponent<CharAnimControl>();
        currentHeath = maxHealthApp;
        UpdateHeathUi();
    }

    /// <summary>Takes <paramref name="amount"/> off the health; the blow that reaches 0 kills, later ones only clamp.</summary>
    public void DamageHeathBy(float amount)
    {
        float max = maxHealthApp;
        currentHeath = Math.Clamp(currentHeath - amount, 0f, max);
        enemyHitPaticle?.Play();
        if (currentHeath <= 0f)
        {
            if (isDead) return;
            KillEnemy();
        }
        else
        {
            // A hit never interrupts an attack; the attack system reports its clip once it exists.
            animControl?.GoGetHit();
        }
        UpdateHeathUi();
    }

    /// <summary>Death: no longer a target for the hero's probes, bar hidden, body removed after 2 seconds.</summary>
    public void KillEnemy()
    {
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        Destroy(SceneObject, BodyLifetime);
        if (enemyHelathSlider != null) enemyHelathSlider.SceneObject.SetActive(false);
        isDead = true;
        Log.Info("Enemy killed: " + Name);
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
