using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// A second swipe detector for the area map. It publishes itself apart, so the stage detector stays in
/// <see cref="InputMouseSystem.instance"/>; its swipes start on the map's widgets, so presses on the UI count.
/// </summary>
public sealed class UiMouseInputs : InputMouseSystem
{
    private static readonly RuntimeSlot<UiMouseInputs> MapSlot = new();

    public static UiMouseInputs? insatnce => MapSlot.Value;

    protected override bool SwipesMayStartOnUi => true;

    protected override void Awake() => MapSlot.Value = this;

    public void TestFunUi() => Log.Info("UI Clicked");
}
