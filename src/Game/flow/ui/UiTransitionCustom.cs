/*
 * Animates a widget's anchored position or scale from one value to another, with an optional
 * callback at the end. The public Transition methods put the widget at its start value and launch
 * a routine, TransitionMove or TransitionScale. Each routine waits a frame, advances progress by
 * DeltaTime times speed, starts a successor with the new progress and ends, until progress reaches
 * 1. Nothing cancels a running transition, so two of the same kind on one widget both write its
 * value.
 */
using System;
using System.Collections;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>Slides or scales one widget along <see cref="fastTransitionCurve"/>, one routine step per frame.</summary>
public sealed class UiTransitionCustom : Component
{
    public enum UiTransitionTypeCustom
    {
        LeftToCenter = 0,
        RightToCenter = 1,
        CenterToLeft = 2,
        CenterToRight = 3,
    }

    public Canvas? parentPanel;
    public Vector2 refResolution;
    public float originalWidthFarctionToHeight;
    public float currentWidthFarctionToHeight;
    public float uiWidth;
    public float uiHeight;
    public EasingCurve fastTransitionCurve = EasingCurve.EaseOut();
    /// <summary>
    /// Record of the latest transition's ends; running routines carry their own copies, so changing
    /// these fields does not redirect them.
    /// </summary>
    public Vector3 from;
    public Vector3 to;

    private RectTransform? rect;
    private WaitForSeconds? delayWait;

    /// <summary>
    /// Looked up on first use, so transitions work before Start has run.
    /// </summary>
    private RectTransform Rect => rect ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>A widget's place is its anchored position; z has no meaning on a canvas.</summary>
    private Vector3 LocalPosition
    {
        get => new(Rect.AnchoredPosition, 0f);
        set => Rect.AnchoredPosition = new Vector2(value.X, value.Y);
    }

    protected override void Start() => InitialDataGrabbing();

    protected override void Update()
    {
        if (TesterKeys.GetKeyDown(Key.T)) TransitionScaleTo(1f, 2f, 0f, 1f, null);
    }

    public void InitialDataGrabbing()
    {
        parentPanel = GetComponentInParent<Canvas>();
        if (parentPanel == null) return;
        refResolution = parentPanel.ReferenceResolution;
        originalWidthFarctionToHeight = refResolution.X / refResolution.Y;
        currentWidthFarctionToHeight = Screen.Width / (float)Screen.Height;
        // Canvas width at a fixed reference height: a 1920x1080 reference on a 1600x720 screen
        // gives 2.222 / 1.778 * 1920 = 2400 wide and 1080 high.
        uiWidth = currentWidthFarctionToHeight / originalWidthFarctionToHeight * refResolution.X;
        uiHeight = refResolution.Y;
    }

    public void TransitionUpOrDownToCenter(float Offset, float delay, float speed, Action? act) =>
        StartMove(new Vector3(0f, Offset, 0f), Vector3.Zero, delay, speed, act, false);

    public void TransitionUpOrDownToCenter(float OffsetFrom, float OffsetTo, float delay, float speed, Action? act)
    {
        // Keeps the widget's current x, where the shorter overload moves it to x 0.
        float x = LocalPosition.X;
        StartMove(new Vector3(x, OffsetFrom, 0f), new Vector3(x, OffsetTo, 0f), delay, speed, act, false);
    }

    public void TransitionRightOrLeftToCenter(float OffsetFrom, float OffsetTo, float delay, float speed, Action? act, bool justDeactivate) =>
        StartMove(new Vector3(OffsetFrom, 0f, 0f), new Vector3(OffsetTo, 0f, 0f), delay, speed, act, justDeactivate);

    public void TransitionScaleTo(float scaleFrom, float scaleTo, float delay, float speed, Action? act)
    {
        from = new Vector3(scaleFrom);
        to = new Vector3(scaleTo);
        Transform.LocalScale = from;
        StartRoutine(TransitionScale(from, to, 0f, delay, speed, act, false));
    }

    public IEnumerator TransitionMove(Vector3 from, Vector3 to, float progress, float delay, float speed, Action? act, bool justDeactive)
    {
        // Progress of exactly 0 marks the first step; steps that carry a larger progress skip the
        // delay.
        if (progress == 0f) yield return DelayWait(delay);
        yield return null;
        // At speed 2 and frames of 0.125 s progress runs 0.25, 0.5, 0.75, 1, and the following
        // step lands here, so a transition lasts about 1 / speed seconds after its delay.
        if (progress >= 1f)
        {
            LocalPosition = Vector3.Lerp(from, to, fastTransitionCurve.Evaluate(1f));
            act?.Invoke();
            // The callback has already run with the widget active and at its end; returning to the
            // start before hiding lets the next activation show it there.
            if (justDeactive)
            {
                LocalPosition = from;
                SceneObject.SetActive(false);
            }
            yield break;
        }
        progress += Time.DeltaTime * speed;
        // The successor yields before it touches the position, so the write below stands for this
        // frame.
        StartRoutine(TransitionMove(from, to, progress, delay, speed, act, justDeactive));
        LocalPosition = Vector3.Lerp(from, to, Factor(progress));
    }

    /// <summary>
    /// Mirrors TransitionMove step for step on the scale; a change to timing or ending belongs in
    /// both.
    /// </summary>
    public IEnumerator TransitionScale(Vector3 from, Vector3 to, float progress, float delay, float speed, Action? act, bool justDeactive)
    {
        if (progress == 0f) yield return DelayWait(delay);
        yield return null;
        if (progress >= 1f)
        {
            Transform.LocalScale = Vector3.Lerp(from, to, fastTransitionCurve.Evaluate(1f));
            act?.Invoke();
            if (justDeactive)
            {
                Transform.LocalScale = from;
                SceneObject.SetActive(false);
            }
            yield break;
        }
        progress += Time.DeltaTime * speed;
        StartRoutine(TransitionScale(from, to, progress, delay, speed, act, justDeactive));
        Transform.LocalScale = Vector3.Lerp(from, to, Factor(progress));
    }

    private void StartMove(Vector3 start, Vector3 end, float delay, float speed, Action? act, bool justDeactive)
    {
        from = start;
        to = end;
        // Placed at once, so the widget waits out the delay at its start position.
        LocalPosition = start;
        StartRoutine(TransitionMove(start, end, 0f, delay, speed, act, justDeactive));
    }

    /// <summary>
    /// Cuts off a curve's overshoot, since Vector3.Lerp extrapolates outside 0 to 1; the final step
    /// reads the curve directly.
    /// </summary>
    private float Factor(float progress) => Math.Clamp(fastTransitionCurve.Evaluate(progress), 0f, 1f);

    // The delay is the caller's; one wait object serves every transition that asks for the same one.
    private WaitForSeconds DelayWait(float delay)
    {
        // A new delay replaces the cached object only; routines already waiting keep the one they
        // yielded.
        if (delayWait == null || delayWait.Seconds != delay) delayWait = new WaitForSeconds(delay);
        return delayWait;
    }
}
