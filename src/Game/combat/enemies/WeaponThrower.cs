/*
 * Start subscribes to the clip's throw event, and ThrowWeapon then spawns a blade that carries its
 * thrower's attack system.
 */
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>Releases a blade at the clip's throw event, from the release point, along the thrower's facing.</summary>
public sealed class WeaponThrower : Component
{
    public Template? weaponObj;
    public SceneObject? weaponRootRef;

    private EnemyAttackSystem? attack;

    protected override void Start()
    {
        attack = GetComponent<EnemyAttackSystem>();
        var relay = GetComponentInChildren<AnimationEventsManager>();
        if (relay != null) relay.actionEnemyThrowWeapon += ThrowWeapon;
    }

    public void ThrowWeapon()
    {
        if (weaponObj == null || weaponRootRef == null) return;
        var t = weaponRootRef.Transform;
        var blade = weaponObj.Instantiate(t.Position, t.Rotation);
        var throwable = blade.GetComponent<WeaponThrowable>();
        // The blade reads its damage from this reference in ThrowMe, called from its own Start, so
        // it must be set before that runs.
        if (throwable != null) throwable.enemyAttackSystem = attack;
    }
}
