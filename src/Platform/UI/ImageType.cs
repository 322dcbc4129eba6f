namespace Sidestrike.Platform;

public enum ImageType
{
    /// <summary>The whole sprite fills the rect.</summary>
    Simple,

    /// <summary>Only <see cref="Image.FillAmount"/> of the sprite shows, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
