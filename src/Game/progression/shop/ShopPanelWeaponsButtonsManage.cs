using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// The weapons tab: each button shows a hero weapon by its unlock level; an owned one is equipped, one to get is
/// unlocked by its owner. Key U refreshes the buttons as opening the tab does.
/// </summary>
public sealed class ShopPanelWeaponsButtonsManage : ShopPanelButtonsGroupManage
{
    private static HeroWeapon? Weapon(int i)
    {
        var weapons = HeroWeaponUnlockedUi.instance?.heroWeapons;
        return weapons != null && i >= 0 && i < weapons.Count ? weapons[i] : null;
    }

    protected override void Update()
    {
        base.Update();
        if (TesterKeys.GetKeyDown(Key.U)) CorrespondingButtonFun();
    }

    protected override int UnlockLevelOf(int i) => Weapon(i)?.weaponUnlockedLevel ?? 0;

    protected override Sprite? IconOf(int i) => Weapon(i)?.weaponIcon;

    protected override bool IsEquipped(int i) => HeroWeaponUnlockedUi.instance?.eqippedWeaponIndex == i;

    public override void WeaponButtonSuccessfulClickFun() => HeroWeaponUnlockedUi.instance?.EquipWeapon(clickedButtonIndex);

    protected override void GiveClickedItem() => HeroWeaponUnlockedUi.instance?.UnlockAWeapon(clickedButtonIndex);
}
