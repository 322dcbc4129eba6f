namespace Sidestrike.Platform;

public sealed class AnimationSystem
{
    private readonly Runtime runtime;
    internal AnimationSystem(Runtime runtime) => this.runtime = runtime;
    internal void Advance(float dt, float unscaledDt) { _ = runtime; _ = dt; _ = unscaledDt; }
}
