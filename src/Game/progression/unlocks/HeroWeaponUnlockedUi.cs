using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// The hero's weapons by unlock level (locked, available, owned), the equipped one (stored), and the weapon offer of
/// a won level: the next weapon becomes available at the level's result and, after the income claim, its panel
/// offers it for a rewarded advertisement. It also decides which offer follows the claim.
/// </summary>
public sealed class HeroWeaponUnlockedUi : Component
{
    private static readonly RuntimeSlot<HeroWeaponUnlockedUi> Slot = new();

    public static HeroWeaponUnlockedUi? instance => Slot.Value;

    public const string EquippedKey = "eqippedWeaponIndex";
    public const string Placement = "weapon_unlock";
    public const string PlacementSuffix = "_Ui";
    public const string DeclineLabel = "weapons";

    public List<int> levelsOFHeroWeaponsUiPanel = new();
    public SceneObject? panelHeroWeaponUnlock;
    public HeroWeaponSystem? heroWeaponSystem;
    public int currentWeaponIndexToBeUnlocked = -1;
    public Text? unlockedWeaponTitleText;
    public Image? weaponIconImage;
    public HeroWeapon? equippedHeroWeapon;
    public int eqippedWeaponIndex = -1;
    public List<HeroWeapon> heroWeapons = new();
    public List<HeroWeapon> lockedHeroWeapons = new();
    public List<HeroWeapon> semilockedHeroWeapons = new();
    public List<HeroWeapon> unlockedHeroWeapons = new();

    // The offer is open from its appearance until it is left; an advertisement's outcome counts only while it is.
    private bool offerOpen;

    protected override void Awake() => Slot.Value = this;

    protected override void Start() => InitialTasksHeroWeapons();

    /// <summary>Equips the stored weapon and sorts the weapons by their stored unlock levels.</summary>
    public void InitialTasksHeroWeapons()
    {
        eqippedWeaponIndex = Prefs.GetInt(EquippedKey, -1);
        EquipWeapon(eqippedWeaponIndex);
        lockedHeroWeapons.Clear();
        semilockedHeroWeapons.Clear();
        unlockedHeroWeapons.Clear();
        foreach (var w in heroWeapons)
        {
            w.LoadWeaponUnlockLevel();
            switch (w.weaponUnlockedLevel)
            {
                case HeroWeapon.Locked: lockedHeroWeapons.Add(w); break;
                case HeroWeapon.SemiLocked: semilockedHeroWeapons.Add(w); break;
                case HeroWeapon.Unlocked: unlockedHeroWeapons.Add(w); break;
            }
        }
    }

    /// <summary>At a won level's result on a weapon level: the next weapon becomes available and goes on the panel.</summary>
    public void EvaluateButtonsAndWeaponUnlockIndexUpdate()
    {
        if (LevelManager.instance?.levelResultType == LevelResultType.Fail) return;
        CloseHeroWeaponUi();
        if (!WeaponLevel()) return;
        currentWeaponIndexToBeUnlocked = GetLockedOrSemiLockedWeaponIndex();
        if (currentWeaponIndexToBeUnlocked < 0) return;
        var w = heroWeapons[currentWeaponIndexToBeUnlocked];
        if (unlockedWeaponTitleText != null) unlockedWeaponTitleText.Value = w.title;
        if (weaponIconImage != null && w.weaponIcon != null) weaponIconImage.Sprite = w.weaponIcon;
        SemiUnlockAWeapon(currentWeaponIndexToBeUnlocked);
        Log.Info("Weapon Unlocked Here");
    }

    /// <summary>
    /// After the level-end income claim: the skin offer when one is due, else the weapon offer of a weapon level
    /// with a weapon still to own, else on to the shell's last step.
    /// </summary>
    public void EvaluateGotItButtonFun()
    {
        CloseHeroWeaponUi();
        bool weaponDue = WeaponLevel() && lockedHeroWeapons.Count + semilockedHeroWeapons.Count > 0;
        // A skin offer takes precedence: a weapon due at the same level stays available for the shop.
        var skins = HeroSkinUnlockSystem.instance;
        if (skins != null && skins.HeroSkinPanelWillAppearOrNot() && skins.GetSkinToUnlock() is { } skin)
        {
            skins.SemiUnlockASkin(skin);
            skins.AppearHeroSkinPanel();
        }
        else if (weaponDue) AppearHeroWeaponUi();
        else UiManage.instance?.GotItButtonFun();
    }

    /// <summary>The first locked weapon; with none locked the first available one; −1 when every weapon is owned.</summary>
    public int GetLockedOrSemiLockedWeaponIndex()
    {
        if (lockedHeroWeapons.Count > 0) return lockedHeroWeapons[0].weaponIndex;
        if (semilockedHeroWeapons.Count > 0) return semilockedHeroWeapons[0].weaponIndex;
        return -1;
    }

    public void SemiUnlockAWeapon(int i)
    {
        var w = Take(lockedHeroWeapons, i);
        if (w == null) return;
        w.MakeWeaponSemiLocked();
        semilockedHeroWeapons.Add(w);
    }

    public void UnlockAWeapon(int i)
    {
        var w = Take(semilockedHeroWeapons, i);
        if (w == null) return;
        w.MakeWeaponUnLocked();
        unlockedHeroWeapons.Add(w);
    }

    /// <summary>Equips the weapon with index <paramref name="i"/> (stored) and puts it in the hero's hand; a negative index changes nothing.</summary>
    public void EquipWeapon(int i)
    {
        if (i < 0 || i >= heroWeapons.Count) return;
        eqippedWeaponIndex = i;
        Prefs.SetInt(EquippedKey, i);
        equippedHeroWeapon = heroWeapons[i];
        heroWeaponSystem?.ChangeHeroWeaponTo((HeroWeapons)(i + 1));
    }

    public void UnlockHeroWeapon()
    {
        UnlockAWeapon(currentWeaponIndexToBeUnlocked);
        EquipWeapon(currentWeaponIndexToBeUnlocked);
    }

    /// <summary>Shows the offer with its preview; its decline comes after a moment.</summary>
    public void AppearHeroWeaponUi()
    {
        int i = currentWeaponIndexToBeUnlocked;
        if (i < 0 || i >= heroWeapons.Count)
        {
            Log.Error("HeroWeaponUnlockedUi: no weapon on offer; going on.");
            UiManage.instance?.GotItButtonFun();
            return;
        }
        offerOpen = true;
        panelHeroWeaponUnlock?.SetActive(true);
        var declines = NoThanksDelayingManager.instance;
        declines?.DelayedNoThanksCall(declines.noThanksButtonWeaponUnlocked, DeclineLabel);
        VideoClipAssignManager.instance?.AssignWeaponVideoClip(i);
        GameManagementMain.instance?.AnalyticsCallUnlockedItem("Weapon", heroWeapons[i].title);
    }

    /// <summary>Hides the offer and its preview, which would otherwise play on over the screens that follow.</summary>
    public void CloseHeroWeaponUi()
    {
        offerOpen = false;
        if (panelHeroWeaponUnlock == null || !panelHeroWeaponUnlock.ActiveSelf) return;
        panelHeroWeaponUnlock.SetActive(false);
        VideoClipAssignManager.instance?.DisableVideoPlayer();
    }

    /// <summary>The offer's take button.</summary>
    public void ButtonGetWeaponFun()
    {
        var rewarded = RVAdShowManager.instance;
        if (rewarded == null)
        {
            ButtonLooseWeaponFun();
            return;
        }
        rewarded.RvAdShowCall(WeaponRvSuccess, ButtonLooseWeaponFun, Placement, PlacementSuffix);
    }

    public void WeaponRvSuccess()
    {
        // An outcome arriving after the offer was left must not move the level on a second time.
        if (!offerOpen) return;
        CloseHeroWeaponUi();
        UiManage.instance?.GotItButtonFun();
        UnlockHeroWeapon();
    }

    /// <summary>Declined, or the advertisement failed: the weapon stays available for the shop.</summary>
    public void ButtonLooseWeaponFun()
    {
        if (!offerOpen) return;
        CloseHeroWeaponUi();
        UiManage.instance?.GotItButtonFun();
    }

    private bool WeaponLevel()
    {
        int level = GameManagementMain.instance?.levelIndexDisplayed ?? -1;
        foreach (int l in levelsOFHeroWeaponsUiPanel)
            if (l == level) return true;
        return false;
    }

    private static HeroWeapon? Take(List<HeroWeapon> from, int index)
    {
        for (int k = 0; k < from.Count; k++)
        {
            if (from[k].weaponIndex != index) continue;
            var w = from[k];
            from.RemoveAt(k);
            return w;
        }
        return null;
    }
}
