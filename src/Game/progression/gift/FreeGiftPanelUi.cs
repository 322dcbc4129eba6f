using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>The menu's gift panel: opening it evaluates the gift, closing it stops the countdown; closed at launch.</summary>
public sealed class FreeGiftPanelUi : Component
{
    public SceneObject? panelFreeGift;

    protected override void Start() => panelFreeGift?.SetActive(false);

    public void OpenFreeGiftPanelFun()
    {
        panelFreeGift?.SetActive(true);
        RewardCountdownTimerManage.instance?.StratCountDownOrNot();
    }

    public void CloseFreeGiftPanelFun()
    {
        panelFreeGift?.SetActive(false);
        RewardCountdownTimerManage.instance?.StopCountDown();
    }
}
