using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>
/// Places the camera it sits on for the window's shape: a landscape window gets the wide fight view, a
/// portrait one the high view that leaves sky above the stage and thumb room below. Positions are relative
/// to <see cref="Focus"/>.
/// </summary>
public sealed class StageFraming : Component
{
    private bool? portraitApplied;
    private Vector3 appliedFocus;

    public Vector3 Focus { get; set; }
    public Vector3 LandscapeEye { get; set; } = new(0f, 2.65f, 10.2f);
    public Vector3 LandscapeTarget { get; set; } = new(0f, 1.4f, 0f);
    public float LandscapeFieldOfView { get; set; } = 34f;
    public Vector3 PortraitEye { get; set; } = new(0f, 4.6f, 17.2f);
    public Vector3 PortraitTarget { get; set; } = new(0f, 3.25f, 0f);
    public float PortraitFieldOfView { get; set; } = 54f;

    public bool IsPortrait => Screen.Height > Screen.Width;

    protected override void Start() => Apply();

    protected override void LateUpdate()
    {
        if (portraitApplied != IsPortrait || appliedFocus != Focus) Apply();
    }

    private void Apply()
    {
        bool portrait = IsPortrait;
        portraitApplied = portrait;
        appliedFocus = Focus;
        Transform.Position = Focus + (portrait ? PortraitEye : LandscapeEye);
        Transform.LookAt(Focus + (portrait ? PortraitTarget : LandscapeTarget));
        var camera = GetComponent<Camera>();
        if (camera != null) camera.FieldOfView = portrait ? PortraitFieldOfView : LandscapeFieldOfView;
    }
}
