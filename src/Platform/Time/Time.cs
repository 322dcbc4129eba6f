namespace Sidestrike.Platform;

/// <summary>The clock of the runtime running on this thread.</summary>
public static class Time
{
    private static Clock C => Runtime.Current.Clock;

    /// <summary>Scaled seconds of the current frame; inside a fixed step, the fixed step.</summary>
    public static float DeltaTime
    {
        get
        {
            // One thread-static read: components ask for this every frame.
            var c = C;
            return c.InFixedStep ? c.FixedDeltaTime : c.DeltaTime;
        }
    }
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    /// <summary>Scaled seconds since the runtime started.</summary>
    public static float TotalTime => (float)C.TotalTime;
    /// <summary>Real seconds since the runtime started.</summary>
    public static float UnscaledTotalTime => (float)C.UnscaledTotalTime;
    public static int FrameCount => C.FrameCount;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }
}
