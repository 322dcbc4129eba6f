using System;
using System.Collections;
using System.Globalization;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// One item button of a shop tab: its look by the item's unlock level (locked, to get, owned), its message board,
/// and what a press does: equip an owned item, pay or watch for one to get, or only say that it is locked.
/// </summary>
public sealed class ButtonShopUi : Component
{
    public const string AdPlacementSuffix = "_Shop";
    private const float MessageSeconds = 1f;

    public int buttonIndex;
    public SceneObject? highlightImage;
    public SceneObject? feedBackBoard;
    /// <summary>The message for unlock level 0, 1 and 2.</summary>
    public SceneObject?[] feedBacks = new SceneObject?[3];
    /// <summary>The button's look for unlock level 0, 1 and 2.</summary>
    public SceneObject?[] visuals = new SceneObject?[3];
    public int unlockedlevel;
    public ShopPanelButtonsGroupManage? buttonsParent;

    public event Action? actionJustClick;
    public event Action? actionSucessfulClick;
    public event Action? actionWatchRVSuccess;
    public event Action? actionWatchRVFail;

    public Image? ButtonIcon;
    public Sprite? SpriteForButtonIcon;
    public bool unlocksWithMoney;
    public float price;
    public Text? textPrice;
    public SceneObject? imageRv;
    public SceneObject? imagePrice;
    public int checkedNotification;

    protected override void Start() => FeedbackBoardDisAppear();

    /// <summary>The stored flag's key: the group's title, "_noti_" and the button's position.</summary>
    public static string NotificationKey(string rvParamTitle, int index) =>
        rvParamTitle + "_noti_" + index.ToString(CultureInfo.InvariantCulture);

    private string Key => NotificationKey(buttonsParent?.RvParamTitle ?? "", buttonIndex);

    public void ButtonPressFunction()
    {
        if (buttonsParent != null)
        {
            buttonsParent.CloseOtherButtonsFeedbackBoard(buttonIndex);
            buttonsParent.clickedButtonIndex = buttonIndex;
        }
        actionJustClick?.Invoke();
        switch (unlockedlevel)
        {
            case 2:
                FeedbackBoardAppear(2);
                FeedbackBoardDisAppearDelayed(MessageSeconds);
                actionSucessfulClick?.Invoke();
                HighlightIt();
                break;
            case 1:
                // The message stays until the payment or the advertisement answers.
                FeedbackBoardAppear(1);
                if (unlocksWithMoney) UnlockWithMoneyButtonFun();
                else WatchRvButtonClickFun();
                break;
            default:
                FeedbackBoardAppear(0);
                FeedbackBoardDisAppearDelayed(MessageSeconds);
                break;
        }
    }

    public void ButtonVisualUpdate()
    {
        int level = Math.Clamp(unlockedlevel, 0, 2);
        foreach (var v in visuals) v?.SetActive(false);
        visuals[level]?.SetActive(true);
        if (level == 1)
        {
            imageRv?.SetActive(!unlocksWithMoney);
            imagePrice?.SetActive(unlocksWithMoney);
            if (unlocksWithMoney && textPrice != null) textPrice.Value = price.ToString(CultureInfo.InvariantCulture);
        }
        if (checkedNotification != 1) checkedNotification = ReadCheckedNotification();
    }

    /// <summary>The stored flag: 1 once this button was seen while its item could be had.</summary>
    public int ReadCheckedNotification() => Prefs.GetInt(Key, 0);

    /// <summary>Only this button of the group is highlighted.</summary>
    public void HighlightIt()
    {
        buttonsParent?.DehighlightOtherButtons(buttonIndex);
        highlightImage?.SetActive(true);
    }

    public void HighlightItNot() => highlightImage?.SetActive(false);

    public void FeedbackBoardAppear(int b)
    {
        foreach (var f in feedBacks) f?.SetActive(false);
        feedBackBoard?.SetActive(true);
        if (b >= 0 && b < feedBacks.Length) feedBacks[b]?.SetActive(true);
    }

    public void FeedbackBoardDisAppear() => feedBackBoard?.SetActive(false);

    /// <summary>Hides the board after <paramref name="d"/> seconds of game time; a newer call replaces an older one.</summary>
    public void FeedbackBoardDisAppearDelayed(float d)
    {
        StopAllRoutines();
        // A button on a closed tab cannot time anything; its board is hidden when the tab closes.
        if (!SceneObject.ActiveInHierarchy)
        {
            FeedbackBoardDisAppear();
            return;
        }
        StartRoutine(HideAfter(d));
    }

    private IEnumerator HideAfter(float d)
    {
        yield return new WaitForSeconds(d);
        FeedbackBoardDisAppear();
    }

    public void UnlockWithMoneyButtonFun()
    {
        var accounts = AccountsManager.instance;
        if (accounts == null)
        {
            actionWatchRVFail?.Invoke();
            return;
        }
        accounts.PerformJobForPrice(price, actionWatchRVSuccess, actionWatchRVFail);
    }

    public void WatchRvButtonClickFun()
    {
        var ads = RVAdShowManager.instance;
        if (ads == null)
        {
            actionWatchRVFail?.Invoke();
            return;
        }
        ads.RvAdShowCall(actionWatchRVSuccess, actionWatchRVFail, buttonsParent?.RvParamTitle ?? "", AdPlacementSuffix);
    }

    /// <summary>Shows <paramref name="s"/> as the item's icon, when the button has one.</summary>
    public void ButtonIconUpdate(Sprite? s)
    {
        if (ButtonIcon == null) return;
        SpriteForButtonIcon = s;
        if (s != null) ButtonIcon.Sprite = s;
    }

    /// <summary>An item that can be had or is owned counts as seen once its tab is open; a locked one stays unseen.</summary>
    public void CheckNotificationOfTheButton()
    {
        if (unlockedlevel <= 0) return;
        checkedNotification = 1;
        Prefs.SetInt(Key, 1);
    }
}
