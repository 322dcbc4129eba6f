/*
 * Keeps one setting's string in a HardData entry, where zero length counts as unassigned.
 * Assign_IfUnassigned guards an existing value and logs the assignment; ForceSetValue overwrites
 * without either.
 */
using System.Collections.Generic;
using Sidestrike.Platform;
using VESK;

namespace Sidestrike.Game.Services;

public static partial class ABManager
{
    /// <summary>One A/B setting, kept under "AB_KEY_" + its id.</summary>
    public sealed class HardAB
    {
        public readonly string id;
        public readonly string key;
        public readonly HardData<string> data;
        public readonly bool isVolatile;

        public HardAB(string id, string editorDefaultValue, bool isVolatile)
        {
            this.id = id;
            key = string.Format(System.Globalization.CultureInfo.InvariantCulture, "AB_KEY_{0}", id);
            data = new HardData<string>(key, "");
            this.isVolatile = isVolatile;
        }

        public string GetID() => id;

        public string GetValue() => data.value ?? "";

        public void Assign_IfUnassigned(string abStringValue)
        {
            // A value already held wins, so repeated assignments keep the first one; a volatile
            // setting takes each new value.
            if (GetValue().Length > 0 && !isVolatile) return;
            data.value = abStringValue;
            // Read back after storing, so the event carries what is held; an empty result logs
            // nothing.
            string value = GetValue();
            if (value.Length == 0) return;
            TamselKit.Analytics.LogEvent("AB value ", [new KeyValuePair<string, object>(id, value)]);
            Log.Info("AB value event logging " + id + " : " + value);
        }

        public void ForceSetValue(string newValue) => data.value = newValue;
    }
}
