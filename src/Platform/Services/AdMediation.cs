using System;

namespace Sidestrike.Platform;

/// <summary>The ad-mediation SDK, our stand-in: started by the publisher kit; its debugger is a log line.</summary>
public sealed class AdMediation
{
    private readonly PlatformLog log;

    internal AdMediation(PlatformLog log) => this.log = log;

    public bool IsInitialized { get; private set; }

    /// <summary>Raised once when the SDK is initialised.</summary>
    public event Action? SdkInitialized;

    public void ShowMediationDebugger() =>
        log.Info("AdMediation debugger: SDK " + (IsInitialized ? "initialised" : "not initialised") + "; networks: stand-in only.");

    internal void MarkInitialized()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        SdkInitialized?.Invoke();
    }
}
