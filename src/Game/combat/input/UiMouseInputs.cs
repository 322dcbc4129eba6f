using System;
using Sidestrike.Platform;

namespace Sidestrike.Game;

/// <summary>
/// A second swipe detector for the area map. It publishes itself apart, so the stage detector stays in
/// <see cref="InputMouseSystem.instance"/>; its swipes start on the map's widgets, so presses on the UI count.
/// </summary>
public sealed class UiMouseInputs : InputMouseSystem
{
    [ThreadStatic] public static UiMouseInputs? insatnce;

    protected override bool SwipesMayStartOnUi => true;

    protected override void Awake() => insatnce = this;

    public void TestFunUi() => Log.Info("UI Clicked");
}
