/*
 * Numbers four enemy categories, two of them for long range.
 */
namespace Sidestrike.Game.Flow;

public enum EnemyCategory
{
    CloseRange = 0,
    MidRange = 1,
    LongOverhead = 2,
    LongHorizontal = 3,
}
