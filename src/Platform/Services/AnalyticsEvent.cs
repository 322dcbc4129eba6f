using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>One event as an outside analytics service received it: who got it, what kind, its name and its values in order.</summary>
public sealed record AnalyticsEvent(string Service, string Kind, string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters)
{
    /// <summary>The value of the parameter named <paramref name="key"/>, or null.</summary>
    public string? this[string key]
    {
        get
        {
            foreach (var p in Parameters)
                if (p.Key == key) return p.Value;
            return null;
        }
    }
}
