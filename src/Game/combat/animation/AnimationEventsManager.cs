using System;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Sits beside a character's animator and turns the clips' named events into action lists. The method names
/// are what the clips call, so they bind the animation content to the code and must not change.
/// </summary>
public sealed class AnimationEventsManager : Component
{
    public Action? actionEnemyHitHero;
    public Action? actionHeroHitEnemy;
    public Action? actionEnemyAttackAnimEnd;
    public Action? actionEnemyThrowThrowable;
    public Action? actionHeroSuperMove;
    public Action? actionHeroSuperMoveDisable;
    public Action? actionEnemyThrowWeapon;
    public Action? actionHeroAttackEnd;

    public void EnemyHitHero() => actionEnemyHitHero?.Invoke();
    public void EnemyThrowThrowable() => actionEnemyThrowThrowable?.Invoke();
    public void HeroHitEnemy() => actionHeroHitEnemy?.Invoke();
    public void EnemyAttackEnd() => actionEnemyAttackAnimEnd?.Invoke();
    public void HeroSuperMoveAnimEnvent() => actionHeroSuperMove?.Invoke();
    public void HeroAttackEndAnimEnvent() => actionHeroAttackEnd?.Invoke();
    public void HeroSuperMoveDisableAnimEnvent() => actionHeroSuperMoveDisable?.Invoke();
    public void EnemyThrowWeaponAnimEvent() => actionEnemyThrowWeapon?.Invoke();
}
