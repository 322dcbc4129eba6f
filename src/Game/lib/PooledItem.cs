using Sidestrike.Platform;

namespace VESK;

// Marks a pooled object: whether it is handed out, how often it was, and its template.
public sealed class PooledItem : Component
{
    public bool alive = true;
    public int useCount;
    public Template? original;

    // An object prepared in the scene as parked joins its template's pool.
    protected override void Awake()
    {
        if (!alive && original != null) Pool.RegisterToPool(this);
    }

    // Destroyed by the engine, handed out or parked: it leaves the pool's books at once, so they never grow.
    protected override void OnDestroy() => Pool.Forget(SceneObject);
}
