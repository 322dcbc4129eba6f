/*
 * Shared values of the wrapper layer: the colours and name that KavoSdkLogger puts in its lines,
 * and the numbers used by the wrappers' ExecutionOrder attributes.
 */
using Sidestrike.Platform;

namespace KavoSdk;

public static class KavoSdkConstant
{
    /// <summary>
    /// KavoSdkLogger.ColorTag turns this into #00FFFF.
    /// </summary>
    public static readonly Color LogColor = new(0f, 1f, 1f, 1f);
    public static readonly Color LogWarningColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color LogErrorColor = new(1f, 0f, 0f, 1f);
    public const string NameOfSDK = "KavoSdk";

    public const int EXECUTION_ORDER_FacebookWrapper = -1000;
    public const int EXECUTION_ORDER_AdjustWrapper = -900;
    public const int EXECUTION_ORDER_AdsWrapper = -200;
    public const int EXECUTION_ORDER_TamselKitWrapper = -100;
}
