using Sidestrike.Game.Flow;
using Sidestrike.Game.Services;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

public sealed partial class HeroSkinUnlockSystem
{
    public const string UnlockPlacement = "skin_unlock";
    public const string UnlockPlacementSuffix = "_Ui";

    /// <summary>The offer's name for its delayed decline.</summary>
    public const string DeclineLabel = "skins";

    /// <summary>Asked after a won level, before the level number moves on: with 3 and 2, true after levels 2, 5, 8 … of the value-set cycle.</summary>
    public bool HeroSkinPanelWillAppearOrNot()
    {
        var management = GameManagementMain.instance;
        if (management == null || skinUnlockAppearIntervals == 0f) return false;
        return (management.levelIndex + 1f) % skinUnlockAppearIntervals == skinUnlockAppearOffset;
    }

    /// <summary>The first skin in list order that was never offered; null when every one was.</summary>
    public HeroSkin? GetSkinToUnlock()
    {
        foreach (var h in heroSkinsAvailable)
            if (h.unlockLevel == Locked) return h;
        return null;
    }

    /// <summary>
    /// Makes <paramref name="h"/> available, stored before the player decides so that a declined skin can be bought in
    /// the shop, and puts it on the offer panel.
    /// </summary>
    public void SemiUnlockASkin(HeroSkin h)
    {
        // Unlock levels never go back: an owned skin stays owned.
        if (h.unlockLevel < Available) SetSkinsUnlockLevelAndSaveData(h.skinIndex, Available);
        heroSkinAppearedToBeUnlocked = h;
        if (titleSkinUi != null) titleSkinUi.Value = h.title;
        if (IconSkinUi != null && h.skinSprite != null) IconSkinUi.Sprite = h.skinSprite;
        if (skinPictureFigure != null) CharacterBuilder.Dress(skinPictureFigure, h.skinTex);
        if (skinColorUi != null) skinColorUi.Color = h.skinColor.WithAlpha(skinColorUi.Color.A);
    }

    /// <summary>Shows the offer of the skin made available last, its decline held back a moment.</summary>
    public void AppearHeroSkinPanel()
    {
        var h = heroSkinAppearedToBeUnlocked;
        if (h == null)
        {
            // Nothing to offer: the level end goes on rather than waiting on an empty panel.
            Log.Error("HeroSkinUnlockSystem: no skin was made available for the offer; going on.");
            UiManage.instance?.GotItButtonFun();
            return;
        }
        heroSkinPanel?.SetActive(true);
        var declines = NoThanksDelayingManager.instance;
        declines?.DelayedNoThanksCall(declines.noThanksButtonSkinUnlocked, DeclineLabel);
        GameManagementMain.instance?.AnalyticsCallUnlockedItem("Skin", h.title);
    }

    /// <summary>The offer's take button: a rewarded advertisement, then the outcome's callback.</summary>
    public void HeroSkinUnlockButtonFun()
    {
        var rewarded = RVAdShowManager.instance;
        if (rewarded == null)
        {
            Log.Error("HeroSkinUnlockSystem: no RVAdShowManager; the skin stays available.");
            HeroSkinRvFailFun();
            return;
        }
        rewarded.RvAdShowCall(HeroSkinRvSuccessFun, HeroSkinRvFailFun, UnlockPlacement, UnlockPlacementSuffix);
    }

    /// <summary>The reward arrived: the skin is owned and worn, and the level end goes on.</summary>
    public void HeroSkinRvSuccessFun()
    {
        // An outcome arriving after the offer was left must not move the level on a second time.
        if (!OfferOpen) return;
        int index = heroSkinAppearedToBeUnlocked!.skinIndex;
        SetSkinsUnlockLevelAndSaveData(index, Owned);
        EquipSkin(index);
        UiManage.instance?.GotItButtonFun();
        DisAppearHeroSkinPanel();
    }

    /// <summary>The advertisement failed or closed early, or the offer was declined: the skin stays available for the shop.</summary>
    public void HeroSkinRvFailFun()
    {
        if (!OfferOpen) return;
        UiManage.instance?.GotItButtonFun();
        DisAppearHeroSkinPanel();
    }

    public void DisAppearHeroSkinPanel() => heroSkinPanel?.SetActive(false);

    private bool OfferOpen => heroSkinPanel is { ActiveSelf: true } && heroSkinAppearedToBeUnlocked != null;
}
