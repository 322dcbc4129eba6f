/*
 * Keeps one typed setting in memory and mirrors it to Prefs under a string key. The constructor
 * works out the storage kind from T, registers the key, loads a stored value over the initial one
 * and writes the result back. After that, reads come from memory, while each assignment to value
 * is written through at once. The registered keys are what ResetAllHardData walks to delete the
 * stored entries.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Platform;

namespace VESK;

public sealed class HardData<T>
{
    public enum SettingTypes
    {
        _bool = 0,
        _int = 1,
        _float = 2,
        _string = 3,
        _dateTime = 4,
        _UNDEFINEDTYPE = 5,
    }

    /// <summary>
    /// A static field of a generic class exists once per T, so HardData&lt;int&gt; and
    /// HardData&lt;bool&gt; keep separate key lists.
    /// </summary>
    private static readonly PerRuntime<List<string>> keyLists = new(() => new List<string>());

    private readonly string savedKey;
    private T localValue;

    public HardData(string Key, T initValue)
    {
        type = TypeOf();
        if (type == SettingTypes._UNDEFINEDTYPE) Log.Error("Undefined setting type!!!");
        savedKey = Key;
        var keys = keyLists.Value;
        // A repeated key is still accepted: both instances then write to one stored entry but hold
        // separate values in memory, so the last write is what remains stored.
        if (keys.Contains(Key)) Log.Warning(string.Format(CultureInfo.InvariantCulture, "Duplicate keys: {0}!", Key));
        keys.Add(Key);
        localValue = initValue;
        // Loading has to come before saving, or initValue would overwrite the value stored by an
        // earlier run.
        loadFromPref();
        saveToPref();
    }

    // Every key registered for this value type in this run, in construction order, duplicates included.
    public static IReadOnlyList<string> keyList => keyLists.Value;

    public SettingTypes type { get; }

    public T value
    {
        get => localValue;
        set
        {
            localValue = value;
            saveToPref();
        }
    }

    public static implicit operator T(HardData<T> data) => data.value;

    public string GetKey() => savedKey;

    public void saveToPref()
    {
        switch (type)
        {
            case SettingTypes._bool:
                Prefs.SetInt(savedKey, (bool)(object)localValue! ? 1 : 0);
                break;
            case SettingTypes._int:
                Prefs.SetInt(savedKey, (int)(object)localValue!);
                break;
            case SettingTypes._float:
                Prefs.SetFloat(savedKey, (float)(object)localValue!);
                break;
            case SettingTypes._string:
                Prefs.SetString(savedKey, (string)(object)localValue!);
                break;
            case SettingTypes._dateTime:
                // A tick count is a long and exceeds the range of an int, so it is stored as
                // culture-independent text.
                Prefs.SetString(savedKey, ((DateTime)(object)localValue!).Ticks.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                Log.Error("Pref saving not defined for this type");
                break;
        }
    }

    public void loadFromPref()
    {
        // With nothing stored the current value stays, which makes initValue the default during
        // construction.
        if (!Prefs.HasKey(savedKey)) return;
        // The current value is the default: a key of another slot kind keeps what we have.
        switch (type)
        {
            case SettingTypes._bool:
                localValue = (T)(object)(Prefs.GetInt(savedKey, (bool)(object)localValue! ? 1 : 0) != 0);
                break;
            case SettingTypes._int:
                localValue = (T)(object)Prefs.GetInt(savedKey, (int)(object)localValue!);
                break;
            case SettingTypes._float:
                localValue = (T)(object)Prefs.GetFloat(savedKey, (float)(object)localValue!);
                break;
            case SettingTypes._string:
                localValue = (T)(object)Prefs.GetString(savedKey, (string)(object)localValue!);
                break;
            case SettingTypes._dateTime:
                string text = Prefs.GetString(savedKey);
                // The range is checked first because the DateTime constructor throws outside it;
                // text that fails either test is logged and localValue stays as it was.
                if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long ticks)
                    && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
                    localValue = (T)(object)new DateTime(ticks);
                else
                    Log.Error(string.Format(CultureInfo.InvariantCulture, "Stored date-time under {0} is not a tick count: {1}", savedKey, text));
                break;
            default:
                Log.Error("Pref loading not defined for this type");
                break;
        }
    }

    // Live instances keep their values; their next write stores the key again.
    public static void ResetAllHardData()
    {
        // The list itself is not cleared, so the keys stay registered for a later reset.
        foreach (string key in keyLists.Value) Prefs.DeleteKey(key);
    }

    /// <summary>
    /// Compares exact types, so a long or an enum ends up as _UNDEFINEDTYPE.
    /// </summary>
    private static SettingTypes TypeOf()
    {
        if (typeof(T) == typeof(bool)) return SettingTypes._bool;
        if (typeof(T) == typeof(int)) return SettingTypes._int;
        if (typeof(T) == typeof(float)) return SettingTypes._float;
        if (typeof(T) == typeof(string)) return SettingTypes._string;
        if (typeof(T) == typeof(DateTime)) return SettingTypes._dateTime;
        return SettingTypes._UNDEFINEDTYPE;
    }
}
