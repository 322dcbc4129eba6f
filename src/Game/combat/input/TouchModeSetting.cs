using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The player's choice between tap pads and swipes, kept in the preference store under "inputTouchMode"
/// (0 swipe, 1 tap). It applies the choice after the touch-mode control has started in tap mode.
/// </summary>
[ExecutionOrder(100)]
public sealed class TouchModeSetting : Component
{
    public const string Key = "inputTouchMode";

    /// <summary>The menu's label that names the current choice, if the scene has one.</summary>
    public Text? label;

    public InputTouchMode Current =>
        Prefs.GetInt(Key, (int)InputTouchMode.Tap) == (int)InputTouchMode.Swipe ? InputTouchMode.Swipe : InputTouchMode.Tap;

    protected override void Start() => Apply();

    /// <summary>Stores <paramref name="mode"/> and switches to it.</summary>
    public void Choose(InputTouchMode mode)
    {
        Prefs.SetInt(Key, (int)mode);
        Apply();
    }

    /// <summary>The menu button: tap pads become swipes and back.</summary>
    public void ToggleButtonFun() => Choose(Current == InputTouchMode.Tap ? InputTouchMode.Swipe : InputTouchMode.Tap);

    private void Apply()
    {
        var mode = Current;
        InputTouchModeControl.instance?.ChangeTouchModeTo((int)mode);
        if (label != null) label.Value = mode == InputTouchMode.Swipe ? "CONTROLS: SWIPE" : "CONTROLS: TAP";
    }
}
