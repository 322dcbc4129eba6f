/*
 * Names the balances kept by Currency; the member names form the saved keys.
 */
namespace VESK;

public enum CurrencyType
{
    CASH = 0,
    XP = 1,
    LVL = 2,
}
