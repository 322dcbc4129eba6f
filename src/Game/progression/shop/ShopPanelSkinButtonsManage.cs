using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>The skins tab: each button shows a hero skin by its stored unlock level; getting one puts it on at once.</summary>
public sealed class ShopPanelSkinButtonsManage : ShopPanelButtonsGroupManage
{
    private static HeroSkinUnlockSystem.HeroSkin? Skin(int i)
    {
        var skins = HeroSkinUnlockSystem.instance?.heroSkinsAvailable;
        return skins != null && i >= 0 && i < skins.Count ? skins[i] : null;
    }

    protected override int UnlockLevelOf(int i) => Skin(i)?.unlockLevel ?? 0;

    protected override Sprite? IconOf(int i) => Skin(i)?.skinSprite;

    protected override bool IsEquipped(int i) => HeroSkinUnlockSystem.instance?.eqippedSkinIndex == i;

    public override void WeaponButtonSuccessfulClickFun() => HeroSkinUnlockSystem.instance?.UnlockASkinAndEquipIt(clickedButtonIndex);

    protected override void GiveClickedItem() => HeroSkinUnlockSystem.instance?.UnlockASkinAndEquipIt(clickedButtonIndex);
}
