using System.Globalization;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The motion trails of the hero's blows: one body trail per blow (fists 0 and 1, feet 2 and 3, each pair
/// mirrored by facing) that goes out a second after the last blow, and the weapon trails.
/// </summary>
public sealed class ParticlesFxManager : Component
{
    private static readonly RuntimeSlot<ParticlesFxManager> Slot = new();

    public static ParticlesFxManager? instance => Slot.Value;

    /// <summary>Seconds of scaled time a body trail stays on after the last blow.</summary>
    private const float TrailLife = 1f;

    // A wait within a frame's rounding counts as over, as the routines count it.
    private const double TimerEpsilon = 1e-5;

    /// <summary>The trail a left-facing blow shows instead, for the indices the combo passes.</summary>
    private static readonly int[] LeftFacing = [1, 0, 3];

    public TrailRenderer[] trails = [];
    public TrailRenderer[] weaponTrails = [];

    // A due time instead of a routine: blows come many times a second and must not allocate.
    private double disableAt = double.NaN;

    protected override void Awake() => Slot.Value = this;

    protected override void Start() => DisableAllTrails();

    protected override void Update()
    {
        if (!(Runtime.Clock.TotalTime >= disableAt - TimerEpsilon)) return;
        disableAt = double.NaN;
        DisableAllTrails();
    }

    public void EnableTrail(int ind, float FaceModeMul)
    {
        disableAt = double.NaN;
        if (FaceModeMul == -1f && ind >= 0 && ind < LeftFacing.Length) ind = LeftFacing[ind];
        if (ind < 0 || ind >= trails.Length)
        {
            Log.Error("No body trail " + ind.ToString(CultureInfo.InvariantCulture) + " on " + Name + ".");
            return;
        }
        for (int i = 0; i < trails.Length; i++) trails[i].Emitting = i == ind;
        disableAt = Runtime.Clock.TotalTime + TrailLife;
    }

    public void EnableWeaponTrail() => SetAll(weaponTrails, true);

    public void DisableWeaponTrail() => SetAll(weaponTrails, false);

    public void DisableAllTrails() => SetAll(trails, false);

    private static void SetAll(TrailRenderer[] set, bool on)
    {
        for (int i = 0; i < set.Length; i++) set[i].Emitting = on;
    }
}
