namespace Sidestrike.Platform;

/// <summary>How a widget looks now.</summary>
public enum SelectionState
{
    Normal,

    /// <summary>The pointer hovers it.</summary>
    Highlighted,

    /// <summary>The pointer went down on it and is still over it.</summary>
    Pressed,

    /// <summary>Not interactable, by itself or by a canvas group above it.</summary>
    Disabled,
}
