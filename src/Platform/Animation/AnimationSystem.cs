using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>Advances the enabled animators once a frame, in the order they were enabled.</summary>
public sealed class AnimationSystem
{
    private readonly Runtime runtime;
    // Event handlers may enable or disable animators; the walk goes over a copy.
    private readonly List<Animator> walk = new();

    internal AnimationSystem(Runtime runtime) => this.runtime = runtime;

    internal void Advance(float dt, float unscaledDt)
    {
        var animators = runtime.Registry<Animator>();
        if (animators.Count == 0) return;
        walk.AddRange(animators);
        for (int i = 0; i < walk.Count; i++)
        {
            var animator = walk[i];
            if (animator.IsActiveAndEnabled) animator.Advance(dt, unscaledDt);
        }
        walk.Clear();
    }
}
