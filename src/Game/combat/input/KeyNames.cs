using System.Text;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>A key as the screens name it: "A", "7", "ESC", "LEFT ARROW", "PAGE UP".</summary>
public static class KeyNames
{
    public static string Of(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Escape => "ESC",
        Key.Left or Key.Right or Key.Up or Key.Down => key.ToString().ToUpperInvariant() + " ARROW",
        _ => Spaced(key.ToString()),
    };

    // "LeftShift" reads "LEFT SHIFT".
    private static string Spaced(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsDigit(name[i - 1])) text.Append(' ');
            text.Append(char.ToUpperInvariant(name[i]));
        }
        return text.ToString();
    }
}
