/*
 * Takes new values through LoadValue, which either jumps to them or animates a rise. A rise stores
 * its start, target and span in fields that a single routine reads again on each frame, so a
 * further rise redirects the running routine instead of starting a second one. A drop, an instant
 * call or a hidden object writes the final state at once and stops the routine. Both ways end in
 * SetFill and UpdateText.
 */
using System;
using System.Collections;
using System.Globalization;
using Sidestrike.Platform;
using VESK;

namespace Sidestrike.Game.Flow;

/// <summary>A fill bar that runs toward a target at a fixed share per second and shows the value or the ratio.</summary>
public sealed class BarUI : Component
{
    public enum BarTextStyle
    {
        NONE = 0,
        NUMBER = 1,
        RATIO = 2,
    }

    /// <summary>
    /// Percent of the maximum covered per second: at 100 a full bar takes one second, at 50 it
    /// takes two.
    /// </summary>
    public float perCentPerSec = 100f;
    public float textUpdateInterval = 0.1f;
    public BarTextStyle textStyle;
    public FillMethod fillMethod;
    public int fillOrigin;
    public Image? barImage;
    public Text? barText;
    public SceneObject? barTextObj;
    public Routine? runningRoutine;
    public float valueInitial;
    public float lastTextUpdateTime;
    public float valueVisible;
    public float valueTarget;
    public float valueMax;
    public float timeSpan;
    public float startTime;

    // The text is formatted only when what it shows changes.
    private float shownA = float.NaN, shownB = float.NaN;
    private BarTextStyle shownStyle;

    protected override void Start()
    {
        if (barImage != null)
        {
            barImage.Type = ImageType.Filled;
            barImage.FillMethod = fillMethod;
            barImage.FillOrigin = fillOrigin;
        }
        barTextObj = barText?.SceneObject;
    }

    public void LoadValue(float targetValue, float maxValue, bool instant, bool textRounding, Action? onExpectedToBeDone)
    {
        // LoadValue may be called before Start has run, so the lookup is repeated here.
        if (barTextObj == null) barTextObj = barText?.SceneObject;
        // A hidden bar has nobody to animate for, and its object cannot run the routine: it jumps there.
        if (!SceneObject.ActiveInHierarchy) instant = true;
        // Only a rise or an equal target takes the animated way; going from 80 down to 30 jumps.
        if (!instant && targetValue >= valueVisible)
        {
            float now = Time.TotalTime;
            // A run in progress is first brought up to now with its old start, target and span, so
            // that the new run begins from there. Once the fields below are overwritten, that
            // position can no longer be computed.
            if (valueVisible < valueTarget) Advance(now, textRounding);
            valueInitial = valueVisible;
            valueTarget = targetValue;
            valueMax = maxValue;
            // From 20 to 70 of 100 at 100 percent per second: (0.7 - 0.2) * 100 / 100 = 0.5
            // seconds.
            timeSpan = (targetValue / maxValue - valueVisible / maxValue) * 100f / perCentPerSec;
            startTime = now;
            // A time far in the past lets the first step write the text without waiting for the
            // interval.
            lastTextUpdateTime = -100000f;
            if (onExpectedToBeDone != null) Centralizer.Add_DelayedMonoAct(this, onExpectedToBeDone, timeSpan + 0.01f, false);
            // A zero-length run ends inside StartRoutine; a finished handle must not count as a running one.
            if (runningRoutine == null)
            {
                runningRoutine = StartRoutine(ProgressRoutine(textRounding));
                if (runningRoutine.IsDone) runningRoutine = null;
            }
            return;
        }
        valueTarget = targetValue;
        valueMax = maxValue;
        SetFill(targetValue / maxValue);
        UpdateText(targetValue, maxValue, textRounding);
        valueVisible = targetValue;
        // A routine left running would overwrite the jump with its own interpolated value.
        if (runningRoutine != null)
        {
            StopRoutine(runningRoutine);
            runningRoutine = null;
        }
        onExpectedToBeDone?.Invoke();
    }

    public IEnumerator ProgressRoutine(bool textRounding)
    {
        while (Time.TotalTime < startTime + timeSpan)
        {
            Advance(Time.TotalTime, textRounding);
            yield return null;
        }
        // The last step inside the loop falls short of the end, so the exact target is written
        // here, whatever the text interval says.
        valueVisible = valueTarget;
        SetFill(valueTarget / valueMax);
        UpdateText(valueVisible, valueMax, textRounding);
        runningRoutine = null;
    }

    public void UpdateText(float visibleProgress, float maxProgress, bool rounding)
    {
        if (rounding)
        {
            // Ties go to the even number: 12.5 shows as 12, 13.5 as 14.
            visibleProgress = MathF.Round(visibleProgress, MidpointRounding.ToEven);
            maxProgress = MathF.Round(maxProgress, MidpointRounding.ToEven);
        }
        switch (textStyle)
        {
            case BarTextStyle.RATIO:
                Show(true);
                if (Changed(visibleProgress, maxProgress) && barText != null)
                    barText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Number(visibleProgress), Number(maxProgress));
                break;
            case BarTextStyle.NUMBER:
                Show(true);
                if (Changed(visibleProgress, float.NaN) && barText != null) barText.Value = Number(visibleProgress);
                break;
            case BarTextStyle.NONE:
                Show(false);
                break;
            default:
                Log.Error("Undefined style");
                break;
        }
    }

    /// <summary>Brings the shown value to where the run is at <paramref name="now"/>.</summary>
    private void Advance(float now, bool textRounding)
    {
        // For a run from 20 to 70 over 0.5 seconds, 0.2 seconds in: t is 0.4 and the value is 40.
        float t = Math.Clamp((now - startTime) / timeSpan, 0f, 1f);
        valueVisible = valueInitial + (valueTarget - valueInitial) * t;
        SetFill(valueVisible / valueMax);
        if (now > lastTextUpdateTime + textUpdateInterval)
        {
            UpdateText(valueVisible, valueMax, textRounding);
            lastTextUpdateTime = now;
        }
    }

    private void SetFill(float amount)
    {
        if (barImage != null) barImage.FillAmount = amount;
    }

    private void Show(bool on)
    {
        if (barTextObj != null && barTextObj.ActiveSelf != on) barTextObj.SetActive(on);
    }

    private bool Changed(float a, float b)
    {
        // Equals, unlike ==, finds NaN equal to NaN, so NUMBER can pass NaN as its unused second
        // value and still be recognised as unchanged.
        if (shownStyle == textStyle && a.Equals(shownA) && b.Equals(shownB)) return false;
        shownStyle = textStyle;
        shownA = a;
        shownB = b;
        return true;
    }

    /// <summary>The shortest general form with up to seven significant digits: 50, 12.5.</summary>
    private static string Number(float v) => v.ToString("G7", CultureInfo.InvariantCulture);
}
