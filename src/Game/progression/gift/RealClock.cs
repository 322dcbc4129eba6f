using System;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>The wall clock the gift, the install date and the reminders read; one per world so tests can move it.</summary>
public sealed class RealClock
{
    private static readonly PerRuntime<RealClock> PerWorld = new(static () => new RealClock());

    public static RealClock Current => PerWorld.Value;

    /// <summary>Where the current UTC time comes from; tests replace it to move time.</summary>
    public Func<DateTime> UtcSource { get; set; } = static () => DateTime.UtcNow;

    public DateTime UtcNow => UtcSource();

    public DateTime LocalNow => UtcSource().ToLocalTime();
}
