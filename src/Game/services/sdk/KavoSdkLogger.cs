using System.Runtime.CompilerServices;
using Sidestrike.Platform;

namespace KavoSdk;

/// <summary>The wrapper layer's log lines: prefixed, colour-tagged, and written only when the configuration enables them.</summary>
public static class KavoSdkLogger
{
    private const string Format = "<color={0}>{1}{2}</color>";
    private const string Prefix = "[" + KavoSdkConstant.NameOfSDK + "]: ";
    private static readonly PerRuntime<StrongBox<KavoSdkConfiguretionInfo?>> Loaded = new(() => new StrongBox<KavoSdkConfiguretionInfo?>());

    /// <summary>The configuration loaded at start-up; null before (and then nothing is written).</summary>
    public static KavoSdkConfiguretionInfo? configuration => Loaded.Value.Value;

    [StartupHook]
    public static void OnGameStart() =>
        Loaded.Value.Value = Resources.LoadConfig<KavoSdkConfiguretionInfo>(KavoSdkConfiguretionInfo.ResourceName);

    public static void Log(string message)
    {
        if (Enabled) Sidestrike.Platform.Log.Info(Line(KavoSdkConstant.LogColor, message));
    }

    public static void LogWarning(string message)
    {
        if (Enabled) Sidestrike.Platform.Log.Warning(Line(KavoSdkConstant.LogWarningColor, message));
    }

    public static void LogError(string message)
    {
        if (Enabled) Sidestrike.Platform.Log.Error(Line(KavoSdkConstant.LogErrorColor, message));
    }

    /// <summary>"#RRGGBB": each channel times 255, truncated, two upper-case hexadecimal digits; alpha left out.</summary>
    public static string ColorTag(Color color) => "#" + Channel(color.R) + Channel(color.G) + Channel(color.B);

    private static bool Enabled => configuration is { logKavoSdkLog: true };

    private static string Line(Color color, string message) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Format, ColorTag(color), Prefix, message);

    private static string Channel(float value) => ((int)(value * 255f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);
}
