namespace Sidestrike.Platform;

/// <summary>The frame clock of one runtime; only the frame loop writes it.</summary>
public sealed class Clock
{
    private float timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double TotalTime { get; private set; }
    public double UnscaledTotalTime { get; private set; }
    public int FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = 1f / 60f;
    public bool InFixedStep { get; internal set; }

    /// <summary>Scale of game time; 0 holds everything counted in scaled time.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    internal void BeginFrame(float dt)
    {
        if (dt < 0f) dt = 0f;
        FrameCount++;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * timeScale;
        UnscaledTotalTime += dt;
        TotalTime += DeltaTime;
    }
}
