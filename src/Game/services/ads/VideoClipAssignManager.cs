using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>Plays the preview of a newly unlocked super move or weapon on its unlock pop-up; the menu stops it.</summary>
public sealed class VideoClipAssignManager : Component
{
    private static readonly RuntimeSlot<VideoClipAssignManager> Slot = new();

    public static VideoClipAssignManager? instance => Slot.Value;

    public VideoPlayer? videoPlayer;
    public VideoClip[] superVideoClips = [];
    public VideoClip[] weaponVideoClips = [];

    protected override void Awake() => Slot.Value = this;

    protected override void Start() => DisableVideoPlayer();

    /// <param name="i">The super move's index.</param>
    public void AssignSuperVideoClip(int i) => Play(superVideoClips, i);

    /// <param name="i">The index of the weapon about to be unlocked.</param>
    public void AssignWeaponVideoClip(int i) => Play(weaponVideoClips, i);

    public void EnableVideoPlayer() => videoPlayer?.SceneObject.SetActive(true);

    public void DisableVideoPlayer()
    {
        if (videoPlayer == null) return;
        videoPlayer.Stop();
        videoPlayer.SceneObject.SetActive(false);
    }

    private void Play(VideoClip[] clips, int i)
    {
        if (videoPlayer == null) return;
        if (i < 0 || i >= clips.Length)
        {
            Log.Error("Index out of bounds! No preview clip " + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".");
            return;
        }
        EnableVideoPlayer();
        videoPlayer.clip = clips[i];
        videoPlayer.Play();
    }
}
