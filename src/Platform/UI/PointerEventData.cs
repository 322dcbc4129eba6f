using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>The pointer as one UI event saw it. One instance is reused for every event: copy what you keep.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The raycast target under the pointer, or null over nothing.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>The object that received the pointer-down of the current press, if any.</summary>
    public SceneObject? PressTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>A pointer-down handler may clear this so that a drag begins with the first movement (sliders do).</summary>
    public bool UseDragThreshold { get; set; } = true;
}
