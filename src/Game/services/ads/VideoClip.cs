namespace Sidestrike.Game;

/// <summary>A preview clip of a super move or a weapon, as the unlock pop-ups play it.</summary>
public sealed class VideoClip
{
    public string title = "";

    /// <summary>Seconds of one pass; the player loops it.</summary>
    public float length = 3f;
}
