/*
 * Supplies the super-move list to the shared tab logic of the base class, which calls these
 * overrides to draw the buttons and to act on a press.
 */
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>The super-moves tab: a move is owned once accessible, to get once unlocked; a press also shows the move's effect on the stage.</summary>
public sealed class ShopPanelSuperpowerButtonsManage : ShopPanelButtonsGroupManage
{
    private static SuperPowersUnlockSystem.SuperMove? Move(int i)
    {
        var moves = SuperPowersUnlockSystem.instance?.superMovesAvailable;
        return moves != null && i >= 0 && i < moves.Count ? moves[i] : null;
    }

    protected override void ConnectButton(ButtonShopUi b) => b.actionJustClick += ParticleSuperShowOff;

    /// <summary>
    /// Accessible is tested first, so a move with both flags set is 2, not 1; an index with no move
    /// gives 0 and shows as locked.
    /// </summary>
    protected override int UnlockLevelOf(int i) => Move(i) switch
    {
        { accessible: true } => 2,
        { unlocked: true } => 1,
        _ => 0,
    };

    protected override Sprite? IconOf(int i) => Move(i)?.superIconImageSprite;

    protected override bool IsEquipped(int i) => SuperPowersUnlockSystem.instance?.equippedSuperIndexSaveData == i;

    public override void WeaponButtonSuccessfulClickFun()
    {
        // The level is read afresh because the button holds only a copy from its last evaluation.
        // A non-null move implies the instance exists, which justifies the "!".
        if (UnlockLevelOf(clickedButtonIndex) == 2 && Move(clickedButtonIndex) is { } s)
            SuperPowersUnlockSystem.instance!.AssignSuperMoveCurrentAfterMakingAccessible(s);
    }

    protected override void GiveClickedItem()
    {
        // No level check here: the move is normally still at level 1 until this call.
        if (Move(clickedButtonIndex) is { } s) SuperPowersUnlockSystem.instance!.AssignSuperMoveCurrentAfterMakingAccessible(s);
    }

    /// <summary>
    /// Runs at locked moves too, since actionJustClick fires before the level is examined.
    /// </summary>
    public void ParticleSuperShowOff() => ShopUiGameVisualFeedbacksControl.instance?.SuperParticlePlay(clickedButtonIndex);
}
