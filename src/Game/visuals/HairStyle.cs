/*
 * Selects which hair parts HeadBuilder puts on a character's skull.
 */
namespace Sidestrike.Game.Visuals;

public enum HairStyle
{
    Short,
    Spiky,
    Mohawk,
    Bald,
}
