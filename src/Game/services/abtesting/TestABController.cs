/*
 * Loads one panel row per A/B setting once the fetched values are in, and writes the tester's
 * picks back on apply. Setup raises the pending flag before it waits for the data, and OnApply
 * lowers it; SplashScreenManager does not load the game scene while it is up. With no rows
 * configured the flag stays down and start-up is not held.
 */
using System.Collections;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>The tester's A/B panel: holds the start-up back while a tester picks each setting's value.</summary>
public sealed class TestABController : Component
{
    private static readonly PerRuntime<StrongBox<bool>> _pending = new(() => new StrongBox<bool>());
    private static readonly RuntimeSlot<TestABController> Slot = new();

    public SceneObject? root;
    public Button? applyButton;
    public List<TestABDataChangeUI> modules = new();

    public static TestABController? instance => Slot.Value;

    public static bool isAB_trialValueSetupPending
    {
        get => _pending.Value.Value;
        private set => _pending.Value.Value = value;
    }

    protected override void Awake() => Slot.Value = this;

    protected override void Start() => StartRoutine(Setup());

    private IEnumerator Setup()
    {
        root?.SetActive(false);
        if (modules.Count == 0) yield break;
        isAB_trialValueSetupPending = true;
        while (!ABManager.isDataFetchComplete) yield return null;
        Log.Info("AB Panel wait complete");
        root?.SetActive(true);
        int row = 0;
        foreach (var field in ABManager.ConfigFields())
        {
            if (row >= modules.Count) break;
            if (field.Name == nameof(ABManager.PlayerConfig.inputTouchModeIndex))
                modules[row].Load(field.Name, ["-1", "0", "1"], ["No Data", "Swipe", "Tap"]);
            else
                modules[row].Load(field.Name, [], []);
            row++;
        }
        applyButton?.OnClick.AddListener(OnApply);
        // Drops the rows that got no setting: with one field and three rows, rows 2 and 1 go.
        // Counting down keeps RemoveAt from shifting rows still to be visited.
        for (int i = modules.Count - 1; i >= 0; i--)
        {
            if (modules[i].loaded) continue;
            modules[i].SceneObject.SetActive(false);
            modules.RemoveAt(i);
        }
        // An empty panel leaves the tester nothing to pick, so the flag is lowered here; otherwise
        // the splash would go on waiting.
        if (modules.Count == 0) OnApply();
    }

    public void OnApply()
    {
        // The picks are written before the flag drops, so the game scene loads with them in place.
        foreach (var module in modules) module.OnApply();
        root?.SetActive(false);
        isAB_trialValueSetupPending = false;
    }
}
