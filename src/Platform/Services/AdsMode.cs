namespace Sidestrike.Platform;

/// <summary>How the advertisement stand-in behaves: the --ads option, else the "adsMode" setting.</summary>
public enum AdsMode
{
    /// <summary>Every request fills and shows.</summary>
    Ok,

    /// <summary>Every request fails to display.</summary>
    Fail,

    /// <summary>Nothing to show: every request fails with the no-fill code.</summary>
    NoFill,

    /// <summary>Requests fill after a delay, with a loading card meanwhile.</summary>
    Slow,

    /// <summary>No network: every request fails.</summary>
    Offline,
}
