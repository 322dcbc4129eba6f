using System.Collections.Generic;

namespace Sidestrike.Platform.Tests.Core;

/// <summary>Records entry points of probe components, in call order, as "Name.Entry".</summary>
public sealed class CallLog
{
    public List<string> Calls { get; } = new();
    public void Add(string name, string entry) => Calls.Add(name + "." + entry);
}
