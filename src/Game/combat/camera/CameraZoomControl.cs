using System;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Widens the view as the stage fills: the field of view is aimed by the number of living enemies (widest at once
/// when one of them attacks from afar) and eased toward that aim every frame.
/// </summary>
public sealed class CameraZoomControl : Component
{
    private static readonly RuntimeSlot<CameraZoomControl> Slot = new();

    public static CameraZoomControl? instance => Slot.Value;

    /// <summary>An enemy that stops this far from the hero or further attacks from afar and needs the widest view.</summary>
    private const float FarAttackerStopRange = 4f;

    private const float SnapRate = 2f;
    private const float SnapDone = 0.25f;

    public Vector2 minMaxEnemyCount;
    public Vector2 minMaxFov = new(34f, 42f);
    public int currentEnemyCount;
    public float currentFov;
    public float shopFov;
    public Camera? cam;
    public float tarFov;
    public bool snapping;

    private CameraFraming? framing;

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        cam = Camera.Main;
        framing = cam?.GetComponent<CameraFraming>();
        currentFov = tarFov = minMaxFov.X;
        ApplyFov();
    }

    protected override void Update()
    {
        if (TesterKeys.GetKeyDown(Key.K)) EvaluateFovByEnemyCount();
        if (snapping)
        {
            tarFov += (currentFov - tarFov) * Math.Clamp(SnapRate * Time.DeltaTime, 0f, 1f);
            if (MathF.Abs(currentFov - tarFov) < SnapDone)
            {
                tarFov = currentFov;
                snapping = false;
            }
        }
        // Applied every frame: the window may turn between portrait and landscape at any time.
        ApplyFov();
    }

    public void EvaluateFovByEnemyCount()
    {
        if (minMaxEnemyCount.Y == 0f) return;
        var alive = LevelValuesCurrent.instance?.enemyAliveCurrentLevel;
        int n = alive?.Count ?? 0;
        currentEnemyCount = n;
        currentFov = minMaxFov.X + (minMaxFov.Y - minMaxFov.X) * Math.Clamp(n / minMaxEnemyCount.Y, 0f, 1f);
        for (int i = 0; i < n; i++)
        {
            var mover = alive![i].IsAlive() ? alive[i].GetComponent<EnemyMover>() : null;
            if (mover != null && mover.enemyMoveStopRange >= FarAttackerStopRange)
            {
                currentFov = minMaxFov.Y;
                break;
            }
        }
        snapping = true;
    }

    public void SnapCamFovToMenuIdle()
    {
        currentFov = minMaxFov.X;
        snapping = true;
    }

    public void SnapCamFovToShopOpen()
    {
        currentFov = shopFov;
        snapping = true;
    }

    private void ApplyFov()
    {
        if (cam != null) cam.FieldOfView = tarFov + (framing?.FieldOfViewShift ?? 0f);
    }
}
