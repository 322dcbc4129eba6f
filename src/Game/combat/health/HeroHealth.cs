using System;
using System.Globalization;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Sidestrike.Game.Sound;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The hero's hit points: every blow, blast and blade that reaches the hero lands here, the bar over the hero
/// shows them, and the fatal hit loses the level. Health is written to the store at every change.
/// </summary>
public sealed class HeroHealth : Component
{
    public const string HeathKey = "currentHeath";

    /// <summary>The default health of a store that holds none.</summary>
    private const float SavedHeathDefault = 100f;

    // 1.05 has no exact float: 100 × 1.05 comes out 104.99999, which must still make 105 whole points.
    private const float WholeSlack = 0.001f;

    /// <summary>The lost level's result panel comes up this long after the fatal hit.</summary>
    private const float ResultDelay = 1f;

    public float maxHealth = 100f;
    public float currentHeath = 100f;
    public Slider? heroHelathSlider;
    public Text? healthValueText;
    public SceneObject? heroCanvasHud;
    public bool isDead;
    public bool superMoveMode;
    public ParticleSystem? heroDamageParticle;
    public event Action? actionHeroDeath;
    public HeroShieldSystem? heroShieldSystem;

    private HeroAnimControl? animControl;
    private float shownHeath = float.NaN;
    private float shownMax = float.NaN;

    /// <summary>The maximum after the ability cards, in whole points.</summary>
    public float maxHealthApp => AbilityCardMultipliers.instance is { } cards ? MathF.Truncate(maxHealth * cards.maxHealthHeroMul + WholeSlack) : maxHealth;

    protected override void Start()
    {
        heroShieldSystem ??= GetComponent<HeroShieldSystem>();
        animControl = GetComponent<HeroAnimControl>();
    }

    public void DamageHeathBy(float amount)
    {
        if (isDead || superMoveMode) return;
        // The armour cards thin every blow, on the shield as on the hero.
        float damage = amount * (AbilityCardMultipliers.instance?.heroGetDamageMul ?? 1f);
        if (heroShieldSystem != null && heroShieldSystem.ShieldEnabledOnNot())
        {
            heroShieldSystem.DamageShiledBy(damage);
            Sfx.Play(Cue.HitBlocked);
            return;
        }
        // A bonus level's hero cannot be hurt; nor can the tester's, in the invulnerable mode set from the debug panel.
        if (BonusLevelManager.instance is { bonusLevelRunning: true } || DebugParametersManage.Invulnerable) return;

        currentHeath = MathF.Truncate(Clamp(currentHeath - damage, maxHealthApp));
        heroDamageParticle?.Play();
        Sfx.Play(Cue.HeroHurt);
        if (currentHeath <= 0f) KillHero();
        else animControl?.GoGetHit();
        UpdateHeathUi();
        var super = ReferenceMaster.instance?.superMoveUiManage;
        super?.FillSuperBy(super.fillIncreaseOnHitApp);
        SetHeathSavedData();
    }

    /// <summary>The fall: the level is lost and its result panel follows a second later (a bonus level hears of it at once); the hero drops.</summary>
    public void KillHero()
    {
        isDead = true;
        EnemySpawner.instance?.StopAllEnemiesAttack();
        if (BonusLevelManager.instance is { bonusLevelRunning: true } bonus) bonus.BonusLevelResultCall(0);
        else
        {
            LevelManager.instance?.ChangeLevelResultTypeTo(LevelResultType.Fail);
            GameStatesControl.instance?.ChangeGameStateTo(GameStates.LevelResult, ResultDelay);
        }
        animControl?.GoDead();
        actionHeroDeath?.Invoke();
    }

    /// <summary>Full health for a start from the menu or the map.</summary>
    public void InitialTasks()
    {
        currentHeath = maxHealthApp;
        SetHeathSavedData();
        UpdateHeathUi();
    }

    /// <summary>The bar runs 0..100; the text is redrawn only when one of its numbers changed.</summary>
    public void UpdateHeathUi()
    {
        float max = maxHealthApp;
        if (heroHelathSlider != null) heroHelathSlider.Value = 100f * Math.Clamp(currentHeath / max, 0f, 1f);
        if (healthValueText == null || (currentHeath == shownHeath && max == shownMax)) return;
        shownHeath = currentHeath;
        shownMax = max;
        healthValueText.Value = currentHeath.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A fallen hero stands up with full health; a living one keeps what it has.</summary>
    public void HeroResetWithNoHeathRefill()
    {
        if (isDead)
        {
            currentHeath = maxHealthApp;
            SetHeathSavedData();
        }
        UpdateHeathUi();
        isDead = false;
        animControl?.GoAlive();
    }

    public void HeroHealthRevive() => HeroResetWithNoHeathRefill();

    public void HeroHealthRefill()
    {
        currentHeath = maxHealthApp;
        SetHeathSavedData();
    }

    /// <summary>Adds <paramref name="per"/> per cent of the maximum, whole points only.</summary>
    public void HeroHealthIncreaseBy(float per)
    {
        float max = maxHealthApp;
        // per × max ÷ 100 rather than per × 0.01 × max: 0.01 has no exact float, and a truncated 6.9999 would cost a point.
        currentHeath = Clamp(currentHeath + MathF.Truncate(per * max / 100f), max);
        SetHeathSavedData();
        UpdateHeathUi();
    }

    public void SetHeathSavedData() => Prefs.SetFloat(HeathKey, currentHeath);

    public void GetHeathSavedData()
    {
        currentHeath = Prefs.GetFloat(HeathKey, SavedHeathDefault);
        UpdateHeathUi();
    }

    public bool HeroDeadOrnot() => isDead;

    public void AppearHeroHudVisual() => heroCanvasHud?.SetActive(true);

    public void DisAppearHeroHudVisual() => heroCanvasHud?.SetActive(false);

    // Math.Clamp throws on a maximum below 0; health simply never leaves [0, max].
    private static float Clamp(float value, float max) => MathF.Max(0f, MathF.Min(value, max));
}
