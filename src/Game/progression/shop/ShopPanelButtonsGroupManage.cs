using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// The item buttons of one shop tab, button i showing item i of the list the tab mirrors. The kinds connect the
/// buttons to their list: its unlock levels, icons, the equipped item and the owner's operations. The group reads
/// item state and calls the owner; it never writes item state itself.
/// </summary>
public abstract class ShopPanelButtonsGroupManage : Component
{
    public ButtonShopUi[] buttonsUnderMe = [];
    public int clickedButtonIndex;
    public Button? correspondingShopButton;
    public Button? correspondingBackButton;
    /// <summary>The group's advertisement placement and the prefix of its buttons' notification keys.</summary>
    public string RvParamTitle = "";
    public SceneObject? imageNotification;

    protected override void Start()
    {
        correspondingShopButton?.OnClick.AddListener(CorrespondingButtonFun);
        correspondingBackButton?.OnClick.AddListener(CorrespondingBackButtonFun);
        foreach (var b in buttonsUnderMe)
        {
            b.actionSucessfulClick += WeaponButtonSuccessfulClickFun;
            b.actionWatchRVSuccess += WatchRvSucessFun;
            b.actionWatchRVFail += WatchRvFailedFun;
            ConnectButton(b);
        }
        InitialCheckForNotifications();
    }

    protected override void Update()
    {
        // Escape closes the open tab, as its close button does (the pad's B presses that button itself).
        if (correspondingBackButton is { } back && back.SceneObject.ActiveInHierarchy && Input.GetKeyDown(Key.Escape)) back.OnClick.Invoke();
    }

    /// <summary>What a kind adds to each of its buttons when it starts.</summary>
    protected virtual void ConnectButton(ButtonShopUi b) { }

    /// <summary>The unlock level of item <paramref name="i"/>: 0 locked, 1 to get, 2 owned.</summary>
    protected abstract int UnlockLevelOf(int i);

    protected abstract Sprite? IconOf(int i);

    protected abstract bool IsEquipped(int i);

    /// <summary>An owned item was pressed: equip it.</summary>
    public abstract void WeaponButtonSuccessfulClickFun();

    /// <summary>The item was paid for or watched for: the owner makes it the player's.</summary>
    protected abstract void GiveClickedItem();

    public void WatchRvSucessFun()
    {
        GiveClickedItem();
        EvaluateAllButtonsCurrentState();
        CloseAllFeedbackBoards();
        // Pressed again, the button finds its item owned: it equips it and takes the highlight.
        if (clickedButtonIndex >= 0 && clickedButtonIndex < buttonsUnderMe.Length) buttonsUnderMe[clickedButtonIndex].ButtonPressFunction();
    }

    public void WatchRvFailedFun() => CloseAllFeedbackBoards();

    public virtual void EvaluateAButtonCurrentState(int index)
    {
        var b = buttonsUnderMe[index];
        b.unlockedlevel = UnlockLevelOf(index);
        b.ButtonVisualUpdate();
        if (IsEquipped(index)) b.HighlightIt();
        else b.HighlightItNot();
        b.ButtonIconUpdate(IconOf(index));
    }

    public virtual void EvaluateAllButtonsCurrentState()
    {
        for (int i = 0; i < buttonsUnderMe.Length; i++) EvaluateAButtonCurrentState(i);
    }

    /// <summary>The tab opens: the buttons re-read their items and count as seen.</summary>
    public void CorrespondingButtonFun()
    {
        EvaluateAllButtonsCurrentState();
        TurnOffNotificationVisual();
        CheckAllButtonsNotification();
    }

    public void CorrespondingBackButtonFun() => CloseAllFeedbackBoards();

    /// <summary>The dot shows while an item that can be had or is owned has not been seen.</summary>
    public void InitialCheckForNotifications()
    {
        TurnOffNotificationVisual();
        EvaluateAllButtonsCurrentState();
        foreach (var b in buttonsUnderMe)
            if (b.unlockedlevel > 0 && b.checkedNotification == 0)
            {
                TurnOnNotificationVisual();
                return;
            }
    }

    public void CloseOtherButtonsFeedbackBoard(int b)
    {
        foreach (var button in buttonsUnderMe)
            if (button.buttonIndex != b) button.FeedbackBoardDisAppear();
    }

    public void DehighlightOtherButtons(int b)
    {
        foreach (var button in buttonsUnderMe) button.HighlightItNot();
    }

    public void TurnOnNotificationVisual() => imageNotification?.SetActive(true);

    public void TurnOffNotificationVisual() => imageNotification?.SetActive(false);

    public void CheckAllButtonsNotification()
    {
        foreach (var b in buttonsUnderMe) b.CheckNotificationOfTheButton();
    }

    private void CloseAllFeedbackBoards()
    {
        foreach (var b in buttonsUnderMe) b.FeedbackBoardDisAppear();
    }
}
