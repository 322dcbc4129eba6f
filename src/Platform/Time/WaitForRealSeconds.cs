namespace Sidestrike.Platform;

/// <summary>Yield to resume after this many real seconds, whatever the time scale. Safe to cache and share.</summary>
public sealed class WaitForRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
