using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The earth move's slam sparks on a figure without the fighting hero's attack component (the unlock preview's),
/// which the clip's slam event would otherwise find nothing to call on.
/// </summary>
public sealed class SuperSlamRelay : Component
{
    public ParticleSystem? slam;

    public void HeroSuperMoveParticleFun() => slam?.Play();
}
