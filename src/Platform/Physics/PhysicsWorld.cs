namespace Sidestrike.Platform;

public sealed class PhysicsWorld
{
    private readonly Runtime runtime;
    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;
    internal void Step(float dt) { _ = runtime; _ = dt; }
}
