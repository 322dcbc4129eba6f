/*
 * Runs a fade as a chain of short routines that share transitionVal, the label's alpha. Enabling
 * the object resets the alpha, starts the fade in and then the timer for the fade out; disabling
 * it stops all routines and leaves the label transparent. Each alpha change also refreshes the
 * level text when that option is on.
 */
using System;
using System.Collections;
using System.Globalization;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>A "LEVEL " label that fades in each time its object is enabled and fades out a second later.</summary>
public sealed class LevelNumberTextHolder : Component
{
    private static readonly WaitForSeconds NoDelay = new(0f);

    public Text? textInside;
    public float transitionVal;
    public bool updateTextAsLevelValue;

    private WaitForSeconds? vanishWait;
    private WaitForSeconds? stepWait;
    private int shownLevel = -1;
    private string levelLabel = "";

    protected override void OnEnable()
    {
        textInside ??= GetComponentInChildren<Text>();
        StopAllRoutines();
        TransitionValueSetToInstant(0f);
        TransitionValueSetTo(1f, 2f, 0f, 0f, 0f);
        // This must come after TransitionValueSetTo, which stops all routines and would end the
        // timer too. At speed 2 the fade in takes about half a second, so the label stays fully
        // visible for roughly another half.
        StartRoutine(VanishDelayed(1f));
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        TransitionValueSetToInstant(0f);
    }

    public void TransitionValueSetTo(float tarValue, float speed, float delay, float progression, float currentVal)
    {
        StopAllRoutines();
        StartRoutine(SetTransitionTo(tarValue, speed, delay, progression, currentVal));
    }

    public void TransitionValueSetToInstant(float tarValue)
    {
        transitionVal = tarValue;
        UpdateAccordingToTransitionValue();
    }

    public void UpdateAccordingToTransitionValue()
    {
        if (textInside == null) return;
        textInside.Color = textInside.Color.WithAlpha(transitionVal);
        var management = GameManagementMain.instance;
        if (!updateTextAsLevelValue || management == null) return;
        // The index counts from 0, so index 0 reads "LEVEL 1"; the string is rebuilt only when the
        // number changes.
        int n = management.levelIndexDisplayed + 1;
        if (n != shownLevel)
        {
            shownLevel = n;
            levelLabel = "LEVEL " + n.ToString(CultureInfo.InvariantCulture);
        }
        textInside.Value = levelLabel;
    }

    /// <summary>One step of the fade; it starts the next step itself, so one step runs per frame.</summary>
    public IEnumerator SetTransitionTo(float tarValue, float speed, float delay, float progression, float currentVal)
    {
        yield return Wait(ref stepWait, delay);
        // The first step takes its start from the alpha on screen, so the caller's currentVal is
        // ignored; later steps carry that start along unchanged. With speed 2 and frames of 0.1
        // seconds, a fade from 0 to 1 shows 0.2, 0.4 and so on.
        if (progression == 0f) currentVal = transitionVal;
        progression = MathF.Min(progression + Time.DeltaTime * speed, 1f);
        transitionVal = currentVal + (tarValue - currentVal) * progression;
        UpdateAccordingToTransitionValue();
        if (progression < 1f) StartRoutine(SetTransitionTo(tarValue, speed, delay, progression, currentVal));
    }

    public IEnumerator VanishDelayed(float d)
    {
        yield return Wait(ref vanishWait, d);
        TransitionValueSetTo(0f, 2f, 0f, 0f, 0f);
    }

    /// <summary>
    /// Each caller passes its own cache field, so the vanish timer and the fade steps don't replace
    /// each other's wait object.
    /// </summary>
    private static WaitForSeconds Wait(ref WaitForSeconds? cached, float seconds)
    {
        if (seconds == 0f) return NoDelay;
        if (cached == null || cached.Seconds != seconds) cached = new WaitForSeconds(seconds);
        return cached;
    }
}
