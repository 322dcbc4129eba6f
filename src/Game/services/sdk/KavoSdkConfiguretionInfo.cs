namespace KavoSdk;

/// <summary>The wrapper layer's switches, loaded from the configuration asset "KavoSdkConfiguretionInfo".</summary>
public sealed class KavoSdkConfiguretionInfo
{
    public const string ResourceName = "KavoSdkConfiguretionInfo";

    public bool logKavoSdkLog = true;
    public bool maxMediationDebugger;
    public bool trackFacebookEvent = true;
    public bool trackAdjustEvent;
}
