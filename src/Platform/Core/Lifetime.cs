namespace Sidestrike.Platform;

/// <summary>Null-safe checks that a scene object or component still exists.</summary>
public static class Lifetime
{
    /// <summary>False for null and for an object that has been destroyed.</summary>
    public static bool IsAlive(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>False for null, for a destroyed component and for one whose object was destroyed.</summary>
    public static bool IsAlive(this Component? component) =>
        component is not null && !component.IsDestroyed && !component.SceneObject.IsDestroyed;
}
