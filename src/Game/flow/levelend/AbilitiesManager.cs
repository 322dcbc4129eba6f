using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Combat;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The abilities the cards deal, from content/abilities.json, and what taking one does.</summary>
public sealed class AbilitiesManager : Component
{
    /// <summary>The effects by ability index; the list holds one ability per effect, in this order.</summary>
    public const int MaxHealth = 0, Heal = 1, ShieldOrb = 2, Armour = 3, SlowEnemies = 4, FasterSuper = 5, HitPower = 6, WeaponLifetime = 7;

    public const int AbilityCount = 8;

    private static readonly RuntimeSlot<AbilitiesManager> Slot = new();

    public static AbilitiesManager? instance => Slot.Value;

    public List<Ability> abilities = new();

    /// <summary>One ability; entry i of <see cref="abilities"/> has <see cref="abilityIndex"/> i.</summary>
    public sealed class Ability
    {
        public string title = "";
        public int abilityIndex;
        public Sprite? icon;
        public bool heathType;
        public bool rejectedForNow;

        /// <summary>The effect's size in per cent (none for the shield orb).</summary>
        public float percent;

        /// <summary>What the card's value changes, under the value.</summary>
        public string caption = "";

        /// <summary>The card's band and the icon's colour.</summary>
        public Color colour;
    }

    protected override void Awake() => Slot.Value = this;

    public void ApplyRightAbility(int i)
    {
        if (i < 0 || i >= abilities.Count)
        {
            Log.Error("Ability " + i.ToString(CultureInfo.InvariantCulture) + ": Index out of bounds! Nothing is applied");
            return;
        }
        var ability = abilities[i];
        Log.Info(ability.title);
        switch (i)
        {
            case MaxHealth: HealthMaxRangeIncrease(ability.percent); break;
            case Heal: HealthValueIncreaseBy(ability.percent); break;
            case ShieldOrb: InvincibilityOrbEnable(); break;
            case Armour: ArmourEnable(ability.percent); break;
            case SlowEnemies: SlowDownEnemy(ability.percent); break;
            case FasterSuper: FasterSuperMoveRecharge(ability.percent); break;
            case HitPower: HeroHitDamageIncreaseBy(ability.percent); break;
            case WeaponLifetime: WeaponLifetimeIncreaseBy(ability.percent); break;
        }
    }

    /// <summary>A larger maximum, and the same share of it added to the health now.</summary>
    public void HealthMaxRangeIncrease(float per)
    {
        AbilityCardMultipliers.instance?.MaxHealthHeroMulIncreaseBy(per);
        Hero()?.HeroHealthIncreaseBy(per);
    }

    public void HealthValueIncreaseBy(float per) => Hero()?.HeroHealthIncreaseBy(per);

    /// <summary>The shield comes up at the next level start.</summary>
    public void InvincibilityOrbEnable() => Hero()?.GetComponent<HeroShieldSystem>()?.ShieldPendindEnable();

    public void ArmourEnable(float per) => AbilityCardMultipliers.instance?.HeroGetDamageMulDecreaseBy(per);

    public void SlowDownEnemy(float per) => AbilityCardMultipliers.instance?.EnemyAttackIntervalMulIncreaseBy(per);

    public void FasterSuperMoveRecharge(float per) => AbilityCardMultipliers.instance?.SuperMoveRechargeMulIncreaseBy(per);

    public void HeroHitDamageIncreaseBy(float per) => AbilityCardMultipliers.instance?.HeroHitPowerMulIncreaseBy(per);

    public void WeaponLifetimeIncreaseBy(float per) => AbilityCardMultipliers.instance?.HeroWeaponLifetimeMulIncreaseBy(per);

    /// <summary>The card's value: what the effect adds, or takes off the damage; the shield orb's seconds.</summary>
    public static string ValueText(Ability ability)
    {
        if (ability.abilityIndex == ShieldOrb) return Num(HeroShieldSystem.PendingShieldSeconds) + "s";
        return (ability.abilityIndex == Armour ? "-" : "+") + Num(ability.percent) + "%";
    }

    private static HeroHealth? Hero() => ReferenceMaster.instance?.heroHealth;

    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
}
