namespace Sidestrike.Platform;

/// <summary>The text forms of <see cref="AdsMode"/>, as the --ads option and the "adsMode" setting write them.</summary>
public static class AdsModes
{
    public const string PreferenceKey = "adsMode";

    /// <summary>Reads "ok", "fail", "nofill", "slow" or "offline" (any case).</summary>
    public static bool TryParse(string? text, out AdsMode mode)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "ok": mode = AdsMode.Ok; return true;
            case "fail": mode = AdsMode.Fail; return true;
            case "nofill": mode = AdsMode.NoFill; return true;
            case "slow": mode = AdsMode.Slow; return true;
            case "offline": mode = AdsMode.Offline; return true;
            default: mode = AdsMode.Ok; return false;
        }
    }

    public static string ToText(AdsMode mode) => mode switch
    {
        AdsMode.Fail => "fail",
        AdsMode.NoFill => "nofill",
        AdsMode.Slow => "slow",
        AdsMode.Offline => "offline",
        _ => "ok",
    };

    /// <summary>The mode stored under "adsMode"; <see cref="AdsMode.Ok"/> when it is missing or unreadable (with a warning).</summary>
    public static AdsMode FromPreferences(PreferenceStore store, PlatformLog log)
    {
        if (!store.HasKey(PreferenceKey)) return AdsMode.Ok;
        string text = store.GetString(PreferenceKey, "");
        if (TryParse(text, out var mode)) return mode;
        log.Warning("Setting \"" + PreferenceKey + "\" = '" + text + "' is not ok, fail, nofill, slow or offline; advertisements fill normally.");
        return AdsMode.Ok;
    }
}
