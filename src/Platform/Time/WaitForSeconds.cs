namespace Sidestrike.Platform;

/// <summary>Yield to resume after this many seconds of scaled time; holds while the time scale is 0. Safe to cache and share.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
