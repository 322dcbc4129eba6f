/*
 * Build flavours with explicit numbers; an unset field means PRODUCTION, being zero.
 */
namespace Sidestrike.Game.Services;

public enum BuildType
{
    PRODUCTION = 0,
    TAMSEL_MARKETING = 10,
    TAMSEL_QA = 11,
}
