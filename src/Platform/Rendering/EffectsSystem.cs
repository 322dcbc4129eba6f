namespace Sidestrike.Platform;

public sealed class EffectsSystem
{
    private readonly Runtime runtime;
    internal EffectsSystem(Runtime runtime) => this.runtime = runtime;
    internal void Advance(float dt, float unscaledDt) { _ = runtime; _ = dt; _ = unscaledDt; }
}
