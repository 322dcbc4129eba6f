using System.Numerics;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Puts the hero together: the figure, its animator with the hero's controller and the event relay on the same
/// object (clip events call methods on the animator's object, and the earth move's particle lives on
/// <see cref="HeroAttackDodge"/>), a body collider on the hero layer, and the movement (probing the enemy and blade
/// layers), attack and animation components with their tuning. The root stays unturned: the probes read its right axis as world +x.
/// </summary>
public static class HeroBuilder
{
    private static readonly Vector3 BodyCenter = new(0f, 1f, 0f);
    private static readonly Vector3 BodySize = new(0.6f, 2f, 0.6f);

    public static SceneObject Build(HeroTuning tuning, Transform? parent = null)
    {
        var hero = new SceneObject("Hero", parent) { Layer = GameLayers.Hero };
        CharacterBuilder.Build(hero, CharacterLooks.Hero);
        hero.AddComponent<Animator>().Controller = HeroAnimatorController.Build();
        hero.AddComponent<AnimationEventsManager>();
        var body = hero.AddComponent<BoxCollider>();
        body.Center = BodyCenter;
        body.Size = BodySize;
        var mover = hero.AddComponent<HeroMover>();
        mover.enemyLayer = GameLayers.EnemyMask;
        mover.throwableWeaponLayer = GameLayers.ThrowableWeaponMask;
        var attack = hero.AddComponent<HeroAttackDodge>();
        var anim = hero.AddComponent<HeroAnimControl>();
        hero.AddComponent<HeroMenuPose>();
        tuning.ApplyTo(mover, attack, anim);
        return hero;
    }
}
