namespace Sidestrike.Game.Gallery;

/// <summary>The widget half of the gallery screen: one of each widget kind.</summary>
public static class GalleryWidgets
{
    /// <summary>Builds the gallery's canvas and widgets on the current runtime.</summary>
    public static void Build() { }
}
