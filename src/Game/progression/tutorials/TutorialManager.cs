using System.Collections;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// The fight tutorial: at the start of the very first level a line says how to fight in the control mode in use,
/// with the keys named where there is a keyboard (the pad's buttons while the pad was the last device used), and
/// goes 2 s after the first command. It runs once a launch.
/// </summary>
public sealed class TutorialManager : Component
{
    public const string TapLine = "Tap LEFT/RIGHT to Fight";
    public const string SwipeLine = "Swipe LEFT/RIGHT to Fight";

    /// <summary>The keys' line with the player's own keys: "Keys: A = LEFT, D = RIGHT" by default.</summary>
    public static string KeysLine() =>
        "Keys: " + KeyBindings.NameOf(KeyAction.Left) + " = LEFT, " + KeyBindings.NameOf(KeyAction.Right) + " = RIGHT";
    public const string PadLine = "Pad: LB = LEFT, RB = RIGHT";

    /// <summary>Seconds the line stays after the first command.</summary>
    public const float HideDelay = 2f;

    private static readonly RuntimeSlot<TutorialManager> Slot = new();

    public static TutorialManager? instance => Slot.Value;

    public SceneObject? LeftRightText;
    public bool tutDone;
    public bool tutRunning;
    public Text? tutText;

    /// <summary>The keys' line under it; shown only where the player has a keyboard.</summary>
    public SceneObject? keysText;
    public bool keysNamed;

    private bool listening;
    private bool padNamed;

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        LeftRightText?.SetActive(false);
        var swipes = InputMouseSystem.instance;
        if (swipes != null)
        {
            swipes.actionSwipeRight += DisableTutorial;
            swipes.actionSwipeLeft += DisableTutorial;
        }
        if (InputTouchModeControl.instance is { } pads) pads.ActionRightLeftButClick += DisableTutorial;
        listening = true;
    }

    // The keys' line follows the device last used, rewritten only when that changes.
    protected override void Update()
    {
        if (tutRunning && (Input.LastDevice == InputDevice.Pad) != padNamed) NameKeys();
    }

    public void EnableTutorial()
    {
        if (tutDone) return;
        TextUpdateAccordingToInputTouchMode();
        LeftRightText?.SetActive(false);
        if (GameManagementMain.instance?.levelIndexDisplayed != 0) return;
        NameKeys();
        keysText?.SetActive(keysNamed);
        LeftRightText?.SetActive(true);
        tutRunning = true;
    }

    /// <summary>Writes the keys' line with the keys as bound now, or the pad's buttons while the pad was used last.</summary>
    public void NameKeys()
    {
        padNamed = Input.LastDevice == InputDevice.Pad;
        if (keysText?.GetComponent<Text>() is { } keys) keys.Value = padNamed ? PadLine : KeysLine();
    }

    public void TextUpdateAccordingToInputTouchMode()
    {
        if (tutText == null || InputTouchModeControl.instance is not { } touch) return;
        if (touch.inputTouchModeCurrent == InputTouchMode.Tap) tutText.Value = TapLine;
        else if (touch.inputTouchModeCurrent == InputTouchMode.Swipe) tutText.Value = SwipeLine;
    }

    /// <summary>The first swipe or pad press: the line goes 2 s later, and later commands no longer count.</summary>
    public void DisableTutorial()
    {
        StartRoutine(EndAfter(HideDelay));
        StopListening();
    }

    public void DisableTutorialInstant()
    {
        StartRoutine(EndAfter(0f));
        StopListening();
    }

    /// <summary>A key command counts like a swipe or a pad, but only while the line is up: the keys also work in the menu.</summary>
    public void KeyCommandFun()
    {
        if (tutRunning && listening) DisableTutorial();
    }

    private IEnumerator EndAfter(float t)
    {
        yield return new WaitForSeconds(t);
        LeftRightText?.SetActive(false);
        tutDone = true;
        tutRunning = false;
    }

    private void StopListening()
    {
        listening = false;
        var swipes = InputMouseSystem.instance;
        if (swipes != null)
        {
            swipes.actionSwipeRight -= DisableTutorial;
            swipes.actionSwipeLeft -= DisableTutorial;
        }
        if (InputTouchModeControl.instance is { } pads) pads.ActionRightLeftButClick -= DisableTutorial;
    }
}
