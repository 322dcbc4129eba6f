/*
 * Keeps two counters in step: levelIndexDisplayed, which grows without limit and is stored in
 * Prefs, and levelIndex, which wraps round the available level value sets. Awake restores the
 * stored number, and later changes go through LevelUpdateTo, which stores it and recomputes
 * levelIndex. The analytics calls report N, the displayed index plus one, as it stands when they
 * run, so a result has to be reported before NextLevelUpdate moves the number on. The time freeze
 * is independent of the counters.
 */
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The level counters, persisted on every change; the time freeze; the game's analytics calls.</summary>
public sealed class GameManagementMain : Component
{
    private static readonly RuntimeSlot<GameManagementMain> Slot = new();

    public static GameManagementMain? instance => Slot.Value;

    public const string LevelKey = "levelIndexDisplayed";
    public const string LevelToLoadKey = "levelIndexDisplayedToLoad";

    /// <summary>
    /// When false, Awake ignores the store and keeps the levelIndexDisplayed already set;
    /// LevelUpdateTo still writes to the store.
    /// </summary>
    public bool useSavedLevel = true;
    public int levelIndexDisplayed;
    public int levelIndex;
    public int maxLevelIndex;

    /// <summary>The level number the player sees.</summary>
    private int N => levelIndexDisplayed + 1;

    protected override void Awake()
    {
        Slot.Value = this;
        if (useSavedLevel)
        {
            // Must come before the read below: a tester's jump is written under LevelKey, and the
            // next line picks it up from there.
            DebugModeCustomLevelIndexAssign();
            levelIndexDisplayed = Prefs.GetInt(LevelKey, 0);
            if (levelIndexDisplayed < 0)
            {
                // A damaged or edited store: a negative number plays no level set at all.
                Log.Warning("The stored level number " + levelIndexDisplayed.ToString(CultureInfo.InvariantCulture) + " is below the first level; starting on level 1.");
                // Also overwrites the stored number, so the next start does not meet the negative
                // value again.
                LevelUpdateTo(0);
            }
        }
        CalculateLevelIndex();
    }

    public void NextLevelUpdate() => LevelUpdateTo(levelIndexDisplayed + 1);

    /// <summary>
    /// Takes the zero-based index, so level 1 is 0. Assigning levelIndexDisplayed directly would
    /// skip both the store and the new levelIndex.
    /// </summary>
    public void LevelUpdateTo(int l)
    {
        levelIndexDisplayed = l;
        Prefs.SetInt(LevelKey, levelIndexDisplayed);
        CalculateLevelIndex();
    }

    /// <summary>
    /// Uses maxLevelIndex as it is at the time of the call, so it has to run again if that changes.
    /// </summary>
    public void CalculateLevelIndex()
    {
        // Without this guard a value of -1 would make the divisor below zero and throw.
        if (maxLevelIndex < 0)
        {
            Log.Error("maxLevelIndex is " + maxLevelIndex.ToString(CultureInfo.InvariantCulture) + "; there must be at least one level value set. Playing set 0.");
            levelIndex = 0;
            return;
        }
        // maxLevelIndex is the last valid index, hence the + 1: with 4 there are five sets, and
        // displayed index 7 plays set 7 % 5 = 2.
        levelIndex = levelIndexDisplayed % (maxLevelIndex + 1);
    }

    /// <summary>Jumps to the level a tester stored; the key stays until the debug panel clears it.</summary>
    public void DebugModeCustomLevelIndexAssign()
    {
        int toLoad = Prefs.GetInt(LevelToLoadKey, 0);
        // The stored number is one-based: 3 becomes index 2, while 0 or a missing key means no
        // jump.
        if (toLoad > 0) LevelUpdateTo(toLoad - 1);
    }

    /// <summary>
    /// Sets the scale outright and keeps no count, so one TimeUnFreeze ends any number of freezes.
    /// </summary>
    public void TimeFreeze() => Time.TimeScale = 0f;
    public void TimeUnFreeze() => Time.TimeScale = 1f;

    public void AnalyticsCallLevelStarted()
    {
        string n = Num(N);
        Log.Info("LevelStarted " + n);
        TamselKit.Analytics.LevelStarted(N, 0);
        ProductAnalyticsSdk.Instance.AddProgressionEvent(ProgressionStatus.Start, "Level " + n);
    }

    public void AnalyticsCallLevelAccomplished()
    {
        string n = Num(N);
        Log.Info("LevelAccomplished " + n);
        TamselKit.Analytics.LevelCompleted(N);
        ProductAnalyticsSdk.Instance.AddProgressionEvent(ProgressionStatus.Complete, "Level " + n);
    }

    public void AnalyticsCallLevelFailed()
    {
        string n = Num(N);
        Log.Info("LevelFailed " + n);
        TamselKit.Analytics.LevelFailed(N, 0);
        ProductAnalyticsSdk.Instance.AddProgressionEvent(ProgressionStatus.Fail, "Level " + n);
    }

    public void AnalyticsCallAbilityChoose(string abilityName)
    {
        Log.Info("Ability Chosen " + abilityName);
        TamselKit.Analytics.LogEvent("Ability Card Chosen", new KeyValuePair<string, object>[] { new(abilityName, N) });
    }

    public void AnalyticsSuperMoveUse(string superName)
    {
        Log.Info("Super Applied " + superName);
        TamselKit.Analytics.LogEvent("Super Move Used", new KeyValuePair<string, object>[] { new(superName, N) });
        DesignEvent("SuperUsed:" + superName + ":Level " + Num(N), N);
    }

    public void AnalyticsCallUnlockedItem(string type, string name)
    {
        string level = ":Level " + Num(N);
        // The log separates type and name; the event itself joins them.
        Log.Info("ADDDDDUnlocked:" + type + ":" + name + level);
        // With type "Skin", name "Red" and N = 3 the event is "Unlocked:SkinRed:Level 3".
        ProductAnalyticsSdk.Instance.AddDesignEvent("Unlocked:" + type + name + level, N);
    }

    public void AnalyticsCallUpgradePurchased(string title) => DesignEvent("UpgradePurchased:" + title + ":Level " + Num(N), N);

    public void AnalyticsCallRVStart(string rv) => DesignEvent("RvStart:" + rv + ":Level " + Num(N), N);

    public void AnalyticsCallRVEnd(string rv) => DesignEvent("RvEnd:" + rv + ":Level " + Num(N), N);

    /// <summary>
    /// Unlike the other design events, this one carries no level and a value of 0.
    /// </summary>
    public void AnalyticsCallGiftEvent(string name) => DesignEvent("iAP:" + name, 0f);

    private static void DesignEvent(string eventName, float value)
    {
        Log.Info("ADDDDD" + eventName);
        ProductAnalyticsSdk.Instance.AddDesignEvent(eventName, value);
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
