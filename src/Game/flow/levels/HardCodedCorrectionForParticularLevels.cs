using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>On the very first level the menu shows neither the shop nor the ability cards.</summary>
public sealed class HardCodedCorrectionForParticularLevels : Component
{
    private static readonly RuntimeSlot<HardCodedCorrectionForParticularLevels> Slot = new();

    public static HardCodedCorrectionForParticularLevels? instance => Slot.Value;

    public SceneObject? ShopUi;
    public SceneObject? LevelendCardsUi;

    protected override void Awake() => Slot.Value = this;

    public void HardCodedCorrectionAtMenuIdle()
    {
        if (GameManagementMain.instance is not { levelIndexDisplayed: 0 }) return;
        ShopUi?.SetActive(false);
        LevelendCardsUi?.SetActive(false);
    }
}
