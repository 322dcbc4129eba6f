/*
 * Feeds damaged replay files to the real command line and checks the refusal. Each case pairs a
 * file's content with the reason expected, and the message must name the file, the line at fault
 * and the cause wherever a line can be given.
 */
using System.IO;
using Sidestrike.Game.Cli;
using Sidestrike.Game.Tests.Support;
using Xunit;

namespace Sidestrike.Game.Tests.Replay;

public sealed class ReplayFileTests
{
    private const string Header = """{"version":"1","settings":{"seed":1,"platform":"Headless","ads":"ok","consent":true,"startup":{"build":"production","tester":false}}}""";
    private const string End = """{"frames":10,"attempts":0,"health":100,"balance":0,"heroX":0}""";

    /// <summary>
    /// A valid file is a header, input lines in rising frame order, then the outcome. Each case
    /// breaks one of these rules, such as a header without settings or frame 1 after frame 2.
    /// </summary>
    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("", "is damaged: it holds no header and outcome")]
    [InlineData("not json\n" + End, "is damaged at line 1: expected a replay header")]
    [InlineData("""{"version":"1"}""" + "\n" + End, "is damaged at line 1: expected a replay header")]
    [InlineData(Header + "\n" + """{"f":1,"dt":0.016}""", "is damaged at line 2: expected the run's outcome (is the file cut short?)")]
    [InlineData(Header + "\n" + """{"f":2}""" + "\n" + """{"f":1}""" + "\n" + End, "is damaged at line 3: frame 1 comes after frame 2")]
    [InlineData(Header + "\n" + """{"f":1,"keys":["Q","Hyperspace"]}""" + "\n" + End, "is damaged at line 2: unknown key 'Hyperspace'")]
    [InlineData(Header + "\n" + """{"f":1,"padButtons":["FaceDown","Turbo"]}""" + "\n" + End, "is damaged at line 2: unknown pad button 'Turbo'")]
    [InlineData(Header + "\n" + """{"f":20}""" + "\n" + End, "is damaged at line 3: the outcome's 10 frames end before its input does")]
    public void A_damaged_or_missing_replay_is_refused_with_its_name_and_exit_2(string? content, string why)
    {
        using var dir = new TempDataDir();
        string file = Path.Combine(dir.Path, "attempt.jsonl");
        // The null case writes nothing, so reading the file fails before its content can be
        // judged.
        if (content != null) File.WriteAllText(file, content);
        var error = new StringWriter();
        // The delegate returns 0, so the exit code checked next must come from the command line's
        // own refusal.
        int code = GameCommandLine.Run(["--headless", "--replay", file], TextWriter.Null, error, _ => 0);
        Assert.Equal(GameCommandLine.UsageError, code);
        Assert.Contains("Sidestrike: replay file '" + file + "' " + why, error.ToString());
    }
}
