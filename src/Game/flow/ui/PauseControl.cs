using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// The fight's pause button: it freezes scaled time under a veil with RESUME, and gives back the time scale it found.
/// </summary>
public sealed class PauseControl : Component
{
    public SceneObject? veil;

    private float scaleBefore = 1f;

    public bool IsPaused => veil != null && veil.ActiveSelf;

    // Leaving the fight screen never leaves the game frozen.
    protected override void OnDisable() => ResumeButtonFun();

    public void PauseButtonFun()
    {
        if (IsPaused) return;
        scaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        veil?.SetActive(true);
    }

    public void ResumeButtonFun()
    {
        if (!IsPaused) return;
        veil?.SetActive(false);
        Time.TimeScale = scaleBefore;
    }
}
