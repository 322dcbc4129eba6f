using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>A preview clip of a super move or a weapon, as the unlock pop-ups play it.</summary>
public sealed class VideoClip
{
    public string title = "";

    /// <summary>The hero's animator trigger (see <see cref="CharAnimParams"/>) that performs the move; empty keeps the hero idle.</summary>
    public string trigger = "";

    /// <summary>Shown on the preview stage while the clip plays, such as the weapon in the hero's hand; may be absent.</summary>
    public SceneObject? prop;

    /// <summary>Seconds of one pass; the player loops it.</summary>
    public float length = 3f;
}
