namespace Sidestrike.Platform;

/// <summary>Where the full-screen advertisement of <see cref="KitAds"/> is.</summary>
public enum AdStage
{
    None,

    /// <summary>Filling (slow mode): a loading card is up.</summary>
    Loading,

    Showing,
}
