/*
 * Builds the animator controller for one enemy type by taking the shared character layout and
 * adding two one-shots, the hit reaction and a single attack. Attack picks that attack's trigger
 * and clip together, and the same fade is used throughout. Since a controller holds just its own
 * type's attack, the enemy's EnemyAttackSystem must be given the same type.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>An enemy kind's animator controller: the shared layout with the enemy stance, the hit reaction and the kind's attack.</summary>
public static class EnemyAnimatorController
{
    public static AnimatorController Build(EnemyType type)
    {
        const float fade = EnemyClipTimings.Fade;
        var (trigger, clip) = Attack(type);
        return CharAnimLayout.Create("Enemy " + type, EnemyClips.Idle(), HeroClips.Run(), HeroClips.Dead(), fade)
            .OneShot(CharAnimParams.Hit, HeroClips.Hit(), fade)
            .OneShot(trigger, clip, fade);
    }

    /// <summary>
    /// Types without an arm of their own fall back to the punch, matching the default case in
    /// EnemyAnimControl.EnemyAttackAnimPlay; a new armed type needs an arm in both.
    /// </summary>
    private static (string Trigger, AnimationClip Clip) Attack(EnemyType type) => type switch
    {
        EnemyType.Hammer => (CharAnimParams.HammerHit, EnemyClips.Hammer()),
        EnemyType.Grenade => (CharAnimParams.GranadeThrow, EnemyClips.GrenadeLob()),
        EnemyType.Molotov => (CharAnimParams.MolotovThrow, EnemyClips.MolotovLob()),
        EnemyType.Suriken => (CharAnimParams.Suriken, EnemyClips.ShurikenThrow()),
        EnemyType.Machette => (CharAnimParams.Machette, EnemyClips.Machete()),
        EnemyType.Dagger => (CharAnimParams.Dagger, EnemyClips.Dagger()),
        EnemyType.Baseball => (CharAnimParams.Baseball, EnemyClips.Bat()),
        EnemyType.Crowbar => (CharAnimParams.Crowbar, EnemyClips.Crowbar()),
        EnemyType.PickAxe => (CharAnimParams.Pickaxe, EnemyClips.Pickaxe()),
        EnemyType.Knife => (CharAnimParams.Knife, EnemyClips.KnifeThrow()),
        _ => (CharAnimParams.PunchEnemy, EnemyClips.Punch()),
    };
}
