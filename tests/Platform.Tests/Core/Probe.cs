/*
 * Test component that logs its lifecycle callbacks as Tag plus callback name, which lets several
 * probes share a log and still be told apart.
 */
namespace Sidestrike.Platform.Tests.Core;

/// <summary>A component that writes every entry point into a <see cref="CallLog"/>.</summary>
public class Probe : Component
{
    /// <summary>
    /// While this is null, callbacks go unrecorded, so set it before AddComponent if Awake and
    /// OnEnable matter.
    /// </summary>
    public CallLog? Log { get; set; }
    public string Tag { get; set; } = "P";
    public bool LogUpdates { get; set; } = true;

    protected internal override void Awake() => Log?.Add(Tag, "Awake");
    protected internal override void OnEnable() => Log?.Add(Tag, "OnEnable");
    protected internal override void Start() => Log?.Add(Tag, "Start");
    protected internal override void Update()
    {
        if (LogUpdates) Log?.Add(Tag, "Update");
    }
    protected internal override void OnDisable() => Log?.Add(Tag, "OnDisable");
    protected internal override void OnDestroy() => Log?.Add(Tag, "OnDestroy");
}
