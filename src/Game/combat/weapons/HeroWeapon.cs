using System.Globalization;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// One of the hero's weapons, on the weapon's own object: what the offer and the shop show of it, its place in the
/// list, and its unlock level (0 locked, 1 available, 2 owned), kept in the store under its own key.
/// </summary>
public sealed class HeroWeapon : Component
{
    public const int Locked = 0, SemiLocked = 1, Unlocked = 2;

    public string title = "";
    public Sprite? weaponIcon;
    public int weaponIndex;
    public int weaponUnlockedLevel;
    public ParticleSystem? weaponAppearParticle;

    /// <summary>"weapon" + the index + "UnlockLevel": weapon 1 is kept under "weapon1UnlockLevel".</summary>
    public static string UnlockLevelKey(int index) => "weapon" + index.ToString(CultureInfo.InvariantCulture) + "UnlockLevel";

    // The weapon comes into the hero's hand.
    protected override void OnEnable() => weaponAppearParticle?.Play();

    public void MakeWeaponSemiLocked() => SetAndSave(SemiLocked);
    public void MakeWeaponUnLocked() => SetAndSave(Unlocked);

    public void SaveWeaponUnlockLevel() => Prefs.SetInt(UnlockLevelKey(weaponIndex), weaponUnlockedLevel);

    public void LoadWeaponUnlockLevel() => weaponUnlockedLevel = Prefs.GetInt(UnlockLevelKey(weaponIndex), Locked);

    private void SetAndSave(int level)
    {
        weaponUnlockedLevel = level;
        SaveWeaponUnlockLevel();
    }
}
