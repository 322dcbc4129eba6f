namespace Sidestrike.Platform;

/// <summary>Owns the render settings of a runtime and, after LateUpdate each frame, moves particles and records trail points.</summary>
public sealed class EffectsSystem
{
    private readonly Runtime runtime;

    internal EffectsSystem(Runtime runtime) => this.runtime = runtime;

    public RenderSettings Settings { get; } = new();

    internal void Advance(float dt, float unscaledDt)
    {
        var systems = runtime.Registry<ParticleSystem>();
        for (int i = 0; i < systems.Count; i++) systems[i].Simulate(dt, unscaledDt);
        var trails = runtime.Registry<TrailRenderer>();
        for (int i = 0; i < trails.Count; i++) trails[i].Record(dt, unscaledDt);
    }
}
