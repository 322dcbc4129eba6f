using System;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Sits beside a character's animator and turns the clips' named events into action lists. The method names
/// are what the clips call, so they bind the animation content to the code and must not change.
/// </summary>
public sealed class AnimationEventsManager : Component
{
    public event Action? actionEnemyHitHero;
    public event Action? actionHeroHitEnemy;
    public event Action? actionEnemyAttackAnimEnd;
    public event Action? actionEnemyThrowThrowable;
    public event Action? actionHeroSuperMove;
    public event Action? actionHeroSuperMoveDisable;
    public event Action? actionEnemyThrowWeapon;
    public event Action? actionHeroAttackEnd;

    public void EnemyHitHero() => actionEnemyHitHero?.Invoke();
    public void EnemyThrowThrowable() => actionEnemyThrowThrowable?.Invoke();
    public void HeroHitEnemy() => actionHeroHitEnemy?.Invoke();
    public void EnemyAttackEnd() => actionEnemyAttackAnimEnd?.Invoke();
    public void HeroSuperMoveAnimEnvent() => actionHeroSuperMove?.Invoke();
    public void HeroAttackEndAnimEnvent() => actionHeroAttackEnd?.Invoke();
    public void HeroSuperMoveDisableAnimEnvent() => actionHeroSuperMoveDisable?.Invoke();
    public void EnemyThrowWeaponAnimEvent() => actionEnemyThrowWeapon?.Invoke();
}
