using Xunit;

namespace Sidestrike.Game.Tests.Support;

/// <summary>A table of cases that each open the game's window: skipped, with the reason, where there is neither a display nor xvfb-run.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowRun.HasDisplay && WindowRun.XvfbRun == null)
            Skip = "No display: neither $DISPLAY nor xvfb-run is available (install xvfb to run the window tests).";
    }
}
