/*
 * Numbers the enemy types; Ordinary is the default zero value.
 */
namespace Sidestrike.Game.Flow;

public enum EnemyType
{
    Ordinary = 0,
    Hammer = 1,
    Grenade = 2,
    Molotov = 3,
    Suriken = 4,
    Machette = 5,
    Dagger = 6,
    Baseball = 7,
    Crowbar = 8,
    PickAxe = 9,
    Knife = 10,
}
