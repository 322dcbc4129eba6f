namespace Sidestrike.Platform;

/// <summary>The entry points the runtime calls on a component.</summary>
internal enum Phase { Awake, Enable, Start, Update, LateUpdate, FixedUpdate, Disable, Destroy }
