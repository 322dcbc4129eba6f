/*
 * Checks that progress reports overwrite one terminal line through carriage returns, and that
 * disposal blanks it.
 */
using System.IO;
using Sidestrike.Game.Cli;
using Xunit;

namespace Sidestrike.Game.Tests.Cli;

public class TerminalProgressTests
{
    [Fact]
    public void The_line_is_rewritten_in_place_and_wiped_at_the_end()
    {
        var terminal = new StringWriter();
        using (var progress = new TerminalProgress(terminal, "levels", 12))
        {
            progress.Report(9);
            progress.Report(12);
        }
        // "levels 12/12" is 12 characters long, so 12 spaces erase it.
        Assert.Equal("\rlevels 9/12\rlevels 12/12\r            \r", terminal.ToString());
    }
}
