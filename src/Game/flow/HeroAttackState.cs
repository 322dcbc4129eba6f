namespace Sidestrike.Game;

public enum HeroAttackState
{
    HeroIdle = 0,
    HeroAttacking = 1,
}
