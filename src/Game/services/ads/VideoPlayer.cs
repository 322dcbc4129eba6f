using System;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>
/// Plays a <see cref="VideoClip"/> in a loop on its panel: the hero on the <see cref="PreviewStage"/> performs the
/// clip's move at the start of every pass, seen live through the preview camera, under the clip's title and a bar
/// running through each pass. The stage is switched off whenever nothing plays.
/// </summary>
public sealed class VideoPlayer : Component
{
    public VideoClip? clip;
    public Text? titleText;
    public Image? progressFill;
    public Camera? previewCamera;
    public Animator? previewAnimator;

    private SceneObject? shownProp;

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
        ShowProp(clip.prop);
        ShowStage(true);
        Perform();
        ShowProgress();
    }

    public void Stop()
    {
        IsPlaying = false;
        Seconds = 0f;
        ShowProp(null);
        ShowStage(false);
        ShowProgress();
    }

    // A video runs in real time: a frozen game does not hold it.
    protected override void Update()
    {
        if (!IsPlaying || clip == null) return;
        Seconds += Time.UnscaledDeltaTime;
        if (Seconds >= clip.length)
        {
            Seconds = clip.length > 0f ? Seconds % clip.length : 0f;
            Perform();
        }
        ShowProgress();
    }

    // A hidden panel keeps no stage drawing or animating behind it.
    protected override void OnDisable() => ShowStage(false);

    protected override void OnEnable()
    {
        if (IsPlaying) ShowStage(true);
    }

    private void Perform()
    {
        if (previewAnimator == null || clip == null || clip.trigger.Length == 0) return;
        // The hero's super effects show the clip's move, not the equipped one.
        var effects = previewAnimator.GetComponent<SuperAnimationEvents>();
        if (effects != null) effects.previewIndex = Array.IndexOf(CharAnimParams.Supers, clip.trigger);
        previewAnimator.SetTrigger(clip.trigger);
    }

    private void ShowStage(bool on)
    {
        if (previewCamera != null) previewCamera.Enabled = on;
        previewAnimator?.SceneObject.SetActive(on);
    }

    /// <summary>Only the playing clip's prop is out.</summary>
    private void ShowProp(SceneObject? prop)
    {
        shownProp?.SetActive(false);
        shownProp = prop;
        shownProp?.SetActive(true);
    }

    private void ShowProgress()
    {
        if (progressFill != null) progressFill.FillAmount = clip != null && clip.length > 0f ? Seconds / clip.length : 0f;
    }
}
