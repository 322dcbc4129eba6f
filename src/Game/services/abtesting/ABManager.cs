using System.Collections.Generic;
using System.Globalization;
using System.Reflection;
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>
/// One persisted A/B value per remote setting. The first value an installation receives fixes its group for good,
/// so a player never switches variants between runs.
/// </summary>
public static partial class ABManager
{
    private sealed class RunState
    {
        public bool fetchComplete;
        public List<HardAB>? settings;
    }

    private static readonly PerRuntime<RunState> state = new(() => new RunState());

    public static bool isDataFetchComplete => state.Value.fetchComplete;

    /// <summary>One setting per field of <see cref="PlayerConfig"/>, keyed by the field's name, in field order.</summary>
    private static List<HardAB> _allSettings
    {
        get
        {
            var run = state.Value;
            if (run.settings != null) return run.settings;
            run.settings = new List<HardAB>();
            foreach (var f in ConfigFields()) run.settings.Add(new HardAB(f.Name, "", false));
            return run.settings;
        }
    }

    public static void SetFetchedData(PlayerConfig playerConfig)
    {
        foreach (var setting in _allSettings)
        {
            var field = typeof(PlayerConfig).GetField(setting.GetID())!;
            string value = System.Convert.ToString(field.GetValue(playerConfig), CultureInfo.InvariantCulture) ?? "";
            setting.Assign_IfUnassigned(value);
            Log.Info(setting.GetID() + value);
        }
        SetFetchComplete();
    }

    public static void SetFetchComplete() => state.Value.fetchComplete = true;

    public static string GetValueString(string key) => GetABAccess(key).GetValue();

    public static int GetValueInt(string key) =>
        int.TryParse(GetValueString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= 0 ? v : 0;

    public static float GetValueFloat(string key) =>
        float.TryParse(GetValueString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0f;

    public static bool GetValueBool(string key) => string.Equals(GetValueString(key), "True", System.StringComparison.OrdinalIgnoreCase);

    public static HardAB GetABAccess(string key)
    {
        foreach (var setting in _allSettings)
            if (setting.GetID() == key) return setting;
        throw new KeyNotFoundException("No A/B setting '" + key + "'.");
    }

    /// <summary>The settings' ids, in the record's field order.</summary>
    public static IEnumerable<FieldInfo> ConfigFields() => typeof(PlayerConfig).GetFields(BindingFlags.Public | BindingFlags.Instance);
}
