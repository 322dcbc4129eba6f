using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>An analytics event of the publisher kit as its notifications carry it; parameters keep their order.</summary>
public sealed record KitGameEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>>? eventParams);
