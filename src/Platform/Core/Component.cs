using System.Collections;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls the entry points: <see cref="Awake"/> when created
/// (all of a loaded scene wake before any starts), <see cref="OnEnable"/>/<see cref="OnDisable"/> as it becomes
/// active and enabled or stops being so, <see cref="Start"/> before its first update, then the per-frame ones.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal List<Routine>? routines;
    internal ComponentTypeInfo info = null!;
    internal long sequence;
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool enabledCalled;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public Runtime Runtime => SceneObject.Runtime;
    public bool IsDestroyed { get; internal set; }
    public int ExecutionOrder => info.Order;

    /// <summary>Whether the per-frame entry points run; toggling raises <see cref="OnEnable"/>/<see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed) return;
            enabled = value;
            Runtime.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, alive and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Runs <paramref name="routine"/> at once up to its first yield, then on later frames as its waits allow.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) Runtime.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Destroys an object at the end of this frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    protected static void Destroy(SceneObject obj, float delay = 0f) => SceneObject.Destroy(obj, delay);

    /// <summary>Removes a component at the end of this frame.</summary>
    protected static void Destroy(Component component) => component.Runtime.Destroy(component);

    public override string ToString() => $"{GetType().Name} on '{(SceneObject == null ? "?" : SceneObject.Name)}'";
}
