using System;
using System.Collections.Generic;
using System.Globalization;

namespace Sidestrike.Platform;

/// <summary>An analytics event of the publisher kit as its notifications carry it; parameters keep their order.</summary>
public sealed record KitGameEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>>? eventParams)
{
    /// <summary>A parameter value as the services that take text receive it (invariant culture).</summary>
    public static string ValueText(object? value) => value switch
    {
        null => "",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
