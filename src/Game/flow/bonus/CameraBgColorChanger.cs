using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>Sets the main camera's background colour: what a frame shows where neither the scene nor the sky covers it.</summary>
public sealed class CameraBgColorChanger : Component
{
    private static readonly RuntimeSlot<CameraBgColorChanger> Slot = new();

    public static CameraBgColorChanger? instance => Slot.Value;

    /// <summary>Taken from the scene's main camera on first use when not set.</summary>
    public Camera? cam;

    protected override void Awake() => Slot.Value = this;

    public void CameraBackChangeTo(Color c)
    {
        cam ??= Camera.Main;
        if (cam != null) cam.BackgroundColor = c;
    }
}
