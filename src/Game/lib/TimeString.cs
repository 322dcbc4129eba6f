using System;
using System.Globalization;

namespace VESK;

public static class TimeString
{
    // Whole minutes and two-digit seconds; an exact half second goes to the even second.
    public static string FromSeconds_0toMAX(float seconds)
    {
        long total = (long)MathF.Round(MathF.Max(seconds, 0f), MidpointRounding.ToEven);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", total / 60, total % 60);
    }
}
