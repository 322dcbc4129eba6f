using System.Collections.Generic;

namespace Sidestrike.Platform.Tests.Physics;

/// <summary>Records the trigger calls its object receives as "enter other" / "exit other".</summary>
internal sealed class TriggerLog : Component
{
    public List<string> Calls { get; } = new();

    protected internal override void OnTriggerEnter(Collider other) => Calls.Add("enter " + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Calls.Add("exit " + other.Name);
}
