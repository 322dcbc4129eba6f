using Xunit;

namespace Sidestrike.Game.Tests.Support;

/// <summary>A table of cases that open a window inside the test process: skipped, with the reason, without a display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!WindowRun.HasDisplay)
            Skip = "No $DISPLAY: run the tests under xvfb-run to draw the game in this process.";
    }
}
