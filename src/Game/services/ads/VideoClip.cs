namespace Sidestrike.Game.Services;

/// <summary>A preview clip of a super move or a weapon, as the unlock pop-ups play it.</summary>
public sealed class VideoClip
{
    public string title = "";

    /// <summary>The hero's animator trigger (see <see cref="CharAnimParams"/>) that performs the move; empty keeps the hero idle.</summary>
    public string trigger = "";

    /// <summary>Seconds of one pass; the player loops it.</summary>
    public float length = 3f;
}
