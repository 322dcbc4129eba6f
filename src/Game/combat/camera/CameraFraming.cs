using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Seats the camera under its rig for the window's shape, checked every frame: a landscape window gets the wide
/// fight view, a portrait one the high view with sky above the stage and thumb room below. The pose is local, so
/// the rig follows the hero and the swing above the camera tilts it.
/// </summary>
public sealed class CameraFraming : Component
{
    private bool? portraitApplied;

    public Vector3 LandscapeEye { get; set; } = new(0f, 2.65f, 10.2f);
    public Vector3 LandscapeLookAt { get; set; } = new(0f, 1.4f, 0f);
    public float LandscapeFieldOfView { get; set; } = 34f;
    public Vector3 PortraitEye { get; set; } = new(0f, 4.1f, 16f);
    public Vector3 PortraitLookAt { get; set; } = new(0f, 2.75f, 0f);
    public float PortraitFieldOfView { get; set; } = 47f;

    public static bool IsPortrait => Screen.Height > Screen.Width;

    /// <summary>Degrees the current framing adds to a field of view given for the landscape one.</summary>
    public float FieldOfViewShift => IsPortrait ? PortraitFieldOfView - LandscapeFieldOfView : 0f;

    protected override void LateUpdate()
    {
        bool portrait = IsPortrait;
        if (portraitApplied == portrait) return;
        portraitApplied = portrait;
        var eye = portrait ? PortraitEye : LandscapeEye;
        var lookAt = portrait ? PortraitLookAt : LandscapeLookAt;
        Transform.LocalPosition = eye;
        Transform.LocalRotation = Rotations.LookRotation(lookAt - eye);
    }
}
