/*
 * Numbers the hero's weapons, one above their index in content/weapons.json.
 */
namespace Sidestrike.Game.Flow;

public enum HeroWeapons
{
    None = 0,
    Shield = 1,
    Hammer = 2,
}
