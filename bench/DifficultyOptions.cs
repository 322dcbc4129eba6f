/*
 * Turns the difficulty bench's command line into one immutable set of options. TryParse starts
 * from defaults and replaces one property per recognised argument, so a repeated option's last
 * value wins. It stops at the first bad argument, with Bad supplying the reason, and
 * DifficultyBench then prints that with its usage text.
 */
using System;
using System.Globalization;
using System.IO;

namespace Sidestrike.Bench;

/// <summary>
/// Where the difficulty report goes, how many seeds each level gets, which levels are played and whether each starts
/// from a fresh save (<paramref name="Fresh"/>) or from the save an expert campaign had on reaching it.
/// </summary>
internal sealed record DifficultyOptions(string OutDir, int Seeds, int FirstLevel, int LastLevel, bool Fresh = false)
{
    public const int Levels = 30;

    public static bool TryParse(string[] args, out DifficultyOptions options, out string? why)
    {
        // Assigned before the loop because the failure returns leave it as it stands, holding
        // whatever was parsed so far.
        options = new DifficultyOptions(Path.Combine("bench", "out"), 8, 1, Levels);
        why = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Null when the option comes last; both parsers below reject null, so a missing value
            // fails like a malformed one.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            if (a == "--seeds")
            {
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seeds) || seeds < 1) return Bad(out why, "--seeds needs a count of 1 or more, not '" + value + "'");
                options = options with { Seeds = seeds };
                // Steps over the value, which would otherwise be read as the output directory.
                i++;
            }
            else if (a == "--levels")
            {
                if (!TryRange(value, out int first, out int last)) return Bad(out why, "--levels needs FIRST-LAST within 1-" + Levels + ", not '" + value + "'");
                options = options with { FirstLevel = first, LastLevel = last };
                i++;
            }
            else if (a == "--fresh") options = options with { Fresh = true };
            else if (!a.StartsWith("--", StringComparison.Ordinal)) options = options with { OutDir = a };
            else return Bad(out why, "unknown option '" + a + "'");
        }
        return true;
    }

    private static bool TryRange(string? text, out int first, out int last)
    {
        first = last = 0;
        // "3-7" gives two parts and passes; "5" gives one and "-3-7" three, so both are refused.
        var parts = (text ?? "").Split('-');
        return parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out first) &&
               int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out last) && first >= 1 && first <= last && last <= Levels;
    }

    private static bool Bad(out string? why, string text)
    {
        why = text;
        return false;
    }
}
