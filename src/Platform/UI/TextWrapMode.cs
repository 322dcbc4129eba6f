namespace Sidestrike.Platform;

public enum TextWrapMode
{
    /// <summary>Lines break only at new-line characters and may run past the rect.</summary>
    Overflow,

    /// <summary>Lines also break between words to fit the rect's width.</summary>
    Wrap,
}
