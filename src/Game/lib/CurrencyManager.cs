/*
 * Holds one balance per enum value, created on first use by EnsureInit, which the other public
 * methods call before they touch the dictionaries. ChangeBy has the CurrencyNatural check the
 * change and then write it to its HardData, after which the listeners of that id are called.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace VESK;

// Non-negative balances, one per value of T, each persisted under "BALANCE_{type}_{value}".
public sealed class CurrencyManager<T> where T : struct, Enum
{
    private readonly Dictionary<T, CurrencyNatural> naturals = new();
    private readonly Dictionary<T, Action?> balanceChangeEvents = new();

    /// <summary>
    /// Only the first call for an id sets its initial value, so it must come before any other
    /// access, which would settle on 0.
    /// </summary>
    public void EnsureInit(T id, int ini)
    {
        if (naturals.ContainsKey(id)) return;
        balanceChangeEvents.Add(id, null);
        // Looks the listeners up when it runs, so listeners added later are reached.
        naturals.Add(id, new CurrencyNatural(id, ini, () => balanceChangeEvents[id]?.Invoke()));
    }

    public void AddListner_BalanceChanged(T id, Action onChange)
    {
        EnsureInit(id, 0);
        balanceChangeEvents[id] += onChange;
    }

    public void RemoveListner_BalanceChanged(T id, Action onChange)
    {
        EnsureInit(id, 0);
        balanceChangeEvents[id] -= onChange;
    }

    /// <summary>
    /// Returns false and leaves the balance alone when the change is refused; a change of 0 is
    /// accepted and still notifies the listeners.
    /// </summary>
    public bool ChangeBy(T id, int change)
    {
        EnsureInit(id, 0);
        var natural = naturals[id];
        if (!natural.IsChangeValid(change)) return false;
        natural.ChangeValueBy(change);
        return true;
    }

    public int GetBalance(T id)
    {
        EnsureInit(id, 0);
        return naturals[id].balance;
    }

    public sealed class CurrencyNatural
    {
        public readonly T id;
        public readonly string idText;
        public readonly string hardDataID;
        public event Action? onBalanceChanged;
        private readonly int initialValue;
        private HardData<int>? _balance;

        public CurrencyNatural(T ID, int initValue, Action? onChange)
        {
            id = ID;
            idText = ID.ToString();
            // Renaming the enum or one of its members changes this key, and balances saved under
            // the old one are no longer found.
            hardDataID = string.Format(CultureInfo.InvariantCulture, "BALANCE_{0}_{1}", typeof(T).Name, idText);
            initialValue = initValue;
            onBalanceChanged += onChange;
        }

        public int balance
        {
            get => Balance().value;
            set
            {
                Balance().value = value;
                onBalanceChanged?.Invoke();
            }
        }

        // A decrease may reach 0 but not go below it, and no change may carry the balance past the int range.
        public bool IsChangeValid(int value)
        {
            // Widened to long so the sum cannot wrap before the test; a balance of 5 accepts -5
            // and refuses -6.
            long result = (long)balance + value;
            return value >= 0 ? result <= int.MaxValue : result >= 0;
        }

        public void ChangeValueBy(int value)
        {
            if (IsChangeValid(value)) balance += value;
        }

        private HardData<int> Balance() => _balance ??= new HardData<int>(hardDataID, initialValue);
    }
}
