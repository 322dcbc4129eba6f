/*
 * Follows one currency while enabled and drives a Text from it. OnEnable shows the current balance
 * at once; after that a balance change reaches OnCoinChange, which restarts TextRoutine from the
 * number now displayed. Show is the single place that writes the text.
 */
using System;
using System.Collections;
using System.Globalization;
using Sidestrike.Platform;

namespace VESK;

// Shows one currency's balance and counts the shown number towards each new balance.
public sealed class CurrencyTracker : Component
{
    public Text? coinDisplayText;
    public CurrencyType currencyType;
    public float timeToAnimate = 1f;
    public float stepTime = 0.05f;
    public int savedValue;
    public int displayValue;
    public bool pauseExternal;
    public Routine? runningTextRoutine;
    private readonly Action onCoinChange;
    private int shownValue;
    /// <summary>
    /// Needed because shownValue starts at 0, so a first balance of 0 would otherwise count as
    /// already shown.
    /// </summary>
    private bool shownAny;

    public CurrencyTracker() => onCoinChange = OnCoinChange;

    public void OnCoinChange()
    {
        savedValue = Currency.Balance(currencyType);
        StopRoutine(runningTextRoutine);
        runningTextRoutine = StartRoutine(TextRoutine());
    }

    public IEnumerator TextRoutine()
    {
        float startTime = Time.UnscaledTotalTime;
        // Times of 1 and 0.05 give 20 steps; the delay below absorbs the rounding, so 1 and 0.3
        // give 3 steps of about 0.333.
        int stepCount = (int)MathF.Round(timeToAnimate / stepTime);
        var stepDelay = new WaitForSeconds(timeToAnimate / stepCount);
        int diff = savedValue - displayValue;
        int initialValue = displayValue;
        for (int i = 0; i < stepCount; i++)
        {
            while (pauseExternal)
            {
                yield return null;
                // The count follows real time, so a pause shifts its start by the real time it took.
                startTime += Time.UnscaledDeltaTime;
            }
            yield return stepDelay;
            float fraction = Math.Clamp((Time.UnscaledTotalTime - startTime) / timeToAnimate, 0f, 1f);
            // The fraction comes from elapsed time, not from the step number: going from 100 to
            // 150, a fraction of 0.4 shows 120.
            displayValue = initialValue + (int)MathF.Round(fraction * diff);
            Show(displayValue);
        }
        // Lands on the exact balance even if the last step fell short of the full time.
        displayValue = savedValue;
        Show(displayValue);
    }

    protected override void OnEnable()
    {
        savedValue = Currency.Balance(currencyType);
        Show(savedValue);
        displayValue = savedValue;
        StopRoutine(runningTextRoutine);
        runningTextRoutine = null;
        Currency.coinMan.AddListner_BalanceChanged(currencyType, onCoinChange);
    }

    // A running count is left to the component's own stop.
    protected override void OnDisable() => Currency.coinMan.RemoveListner_BalanceChanged(currencyType, onCoinChange);

    // Formats only when the shown number changes.
    private void Show(int value)
    {
        if (coinDisplayText == null || (shownAny && value == shownValue)) return;
        shownAny = true;
        shownValue = value;
        coinDisplayText.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
