namespace Sidestrike.Platform;

public enum ButtonStyle
{
    /// <summary>The house button: a bright face over a darker lip, a gloss band and an ink outline.</summary>
    Chunky,

    /// <summary>The target graphic as it is, with the hover and pressed looks on top (the tap buttons).</summary>
    Flat,
}
