using Sidestrike.Platform;

namespace Sidestrike.Game;

/// <summary>
/// Plays a <see cref="VideoClip"/> in a loop on its panel: the clip's title and a bar running through each pass.
/// It stands in for the live preview of the hero performing the move, which the unlock pop-ups will draw.
/// </summary>
public sealed class VideoPlayer : Component
{
    public VideoClip? clip;
    public Text? titleText;
    public Image? progressFill;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current pass.</summary>
    public float Seconds { get; private set; }

    public void Play()
    {
        if (clip == null)
        {
            Log.Error("VideoPlayer: no clip to play.");
            return;
        }
        if (titleText != null) titleText.Value = clip.title;
        Seconds = 0f;
        IsPlaying = true;
        ShowProgress();
    }

    public void Stop()
    {
        IsPlaying = false;
        Seconds = 0f;
        ShowProgress();
    }

    // A video runs in real time: a frozen game does not hold it.
    protected override void Update()
    {
        if (!IsPlaying || clip == null) return;
        Seconds += Time.UnscaledDeltaTime;
        if (Seconds >= clip.length) Seconds = clip.length > 0f ? Seconds % clip.length : 0f;
        ShowProgress();
    }

    private void ShowProgress()
    {
        if (progressFill != null) progressFill.FillAmount = clip != null && clip.length > 0f ? Seconds / clip.length : 0f;
    }
}
