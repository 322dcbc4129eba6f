using System;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Which of the two touch modes produces the hero's commands: the stage swipe detector or the two tap buttons.
/// The game starts in <see cref="InputTouchMode.Tap"/>.
/// </summary>
public sealed class InputTouchModeControl : Component
{
    private static readonly RuntimeSlot<InputTouchModeControl> Slot = new();

    public static InputTouchModeControl? instance => Slot.Value;

    public InputTouchMode inputTouchModeCurrent;
    public SoftTouchButton? touchButtonRight;
    public SoftTouchButton? touchButtonLeft;
    /// <summary>The hero the pads command, handed in by the scene.</summary>
    public HeroMover? heroMover;
    public event Action? ActionRightLeftButClick;

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        if (touchButtonRight != null) touchButtonRight.ActionButtonFun += RightTapButtonFun;
        if (touchButtonLeft != null) touchButtonLeft.ActionButtonFun += LeftTapButtonFun;
        ChangeTouchModeTo((int)InputTouchMode.Tap);
    }

    /// <summary>Stores the mode (below 0 counts as Swipe) and shows the buttons for Tap; an unknown mode shows nothing new.</summary>
    public void ChangeTouchModeTo(int index)
    {
        inputTouchModeCurrent = (InputTouchMode)Math.Max(index, 0);
        if (index <= (int)InputTouchMode.Swipe) ShowTapButtons(false);
        else if (index == (int)InputTouchMode.Tap) ShowTapButtons(true);
    }

    public void EnableTouchThroughTouchMode()
    {
        if (inputTouchModeCurrent == InputTouchMode.Tap)
        {
            ShowTapButtons(true);
        }
        else if (inputTouchModeCurrent == InputTouchMode.Swipe)
        {
            var swipes = InputMouseSystem.instance;
            if (swipes != null) swipes.touchEnabled = true;
            ShowTapButtons(false);
        }
    }

    public void DisableTouchThroughTouchMode()
    {
        ShowTapButtons(false);
        InputMouseSystem.instance?.TouchDisable();
    }

    public void RightTapButtonFun()
    {
        ActionRightLeftButClick?.Invoke();
        heroMover?.EvaluateInputAndTakeAction(1f);
    }

    public void LeftTapButtonFun()
    {
        ActionRightLeftButClick?.Invoke();
        heroMover?.EvaluateInputAndTakeAction(-1f);
    }

    private void ShowTapButtons(bool show)
    {
        touchButtonRight?.SceneObject.SetActive(show);
        touchButtonLeft?.SceneObject.SetActive(show);
    }
}
