/*
 * Tells whether the hero is idle or attacking.
 */
namespace Sidestrike.Game.Flow;

public enum HeroAttackState
{
    HeroIdle = 0,
    HeroAttacking = 1,
}
