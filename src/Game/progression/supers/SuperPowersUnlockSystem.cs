using System;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// The super moves: which are unlocked by the level reached, which the player owns (stored) and which is equipped
/// (stored); at a won level's end, the progress toward the next one, its unlock pop-up and the income claim.
/// </summary>
public sealed partial class SuperPowersUnlockSystem : Component
{
    private static readonly RuntimeSlot<SuperPowersUnlockSystem> Slot = new();

    public static SuperPowersUnlockSystem? instance => Slot.Value;

    public const string EquippedKey = "equippedSuperIndexSaveData";

    public List<SuperMove> superMovesAvailable = new();
    public float fillPercentage;
    public SuperMove? superMoveCurrent;
    public SuperMove? superOnProgress;
    public SceneObject? screenBlock;
    public Image? iconImageUi;
    public Image? iconFillImageUi;
    public Text? percentageTextUi;
    public Text? superTitleTextUi;
    public int superMoveAllUnlockedSavedData;
    public SuperMoveUiManage? superMoveUiManage;
    public int allSuperUnlockedLevelIntervalCountdown;
    public int superMoveIndexAvailableForAccessing = -1;
    public int equippedSuperIndexSaveData = -1;

    /// <summary>Raised when the level-end bar reaches 100.</summary>
    public event Action? actionOn100percentFill;

    public SceneObject? superUnlockedPopUpPrompt;
    public Text? promptSuperText;
    public Image? promptSuperImage;
    public SceneObject? superMoveIconsVisualsParent;
    public SceneObject? onlyIncomeVisualsParent;
    public SceneObject? playableCoinsMultiplier;

    /// <summary>One super move; its identity is its place in <see cref="superMovesAvailable"/>.</summary>
    public sealed class SuperMove
    {
        public string title = "";
        public string trigger = "";
        public int unlockAtLevelIndex;
        public Sprite? superIconImageSprite;
        public bool RvFree;
        public int superIndex;
        public bool unlocked;
        public bool accessible;
    }

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        actionOn100percentFill += EnablePopUpSuperUnlockedPropmt;
        DisablePopUpSuperUnlockedPropmt();
    }

    /// <summary>The menu's re-read of the unlock state: from the level reached, the stored ownership and the stored equipped move.</summary>
    public void InitialTasksSuperMoveUi()
    {
        SavedDataEvaluateForSuperMoveUnlock();
        EvaluateSuperMoveUnlockedorNot();
    }

    public void SavedDataEvaluateForSuperMoveUnlock()
    {
        bool all = superMoveAllUnlockedSavedData == 1;
        foreach (var s in superMovesAvailable) s.unlocked = all;
        if (GameManagementMain.instance is { levelIndex: 0 })
        {
            foreach (var s in superMovesAvailable) s.unlocked = false;
            Log.Info("Level Zero");
        }
    }

    public void EvaluateSuperMoveUnlockedorNot()
    {
        int d = GameManagementMain.instance?.levelIndexDisplayed ?? 0;
        int best = -1;
        for (int i = 0; i < superMovesAvailable.Count; i++)
        {
            var s = superMovesAvailable[i];
            if (s.unlockAtLevelIndex >= d || s.unlockAtLevelIndex <= best) continue;
            best = s.unlockAtLevelIndex;
            s.unlocked = true;
            s.accessible = GetAccessibilityFromSavedData(i);
        }
        equippedSuperIndexSaveData = Prefs.GetInt(EquippedKey, -1);
        if (equippedSuperIndexSaveData >= 0 && equippedSuperIndexSaveData < superMovesAvailable.Count)
            superMoveCurrent = superMovesAvailable[equippedSuperIndexSaveData];
    }

    /// <summary>True when every move is unlocked (an empty list counts as all); then remembered for the run.</summary>
    public bool CheckAllSuperMoveUnlockedorNot()
    {
        foreach (var s in superMovesAvailable)
            if (!s.unlocked) return false;
        superMoveAllUnlockedSavedData = 1;
        return true;
    }

    public void MakeSuperMoveAccessible(SuperMove s)
    {
        s.accessible = true;
        SetAccessibilityIntoSavedData(s.superIndex, true);
    }

    /// <summary>Owns <paramref name="s"/> and equips it, both stored.</summary>
    public void AssignSuperMoveCurrentAfterMakingAccessible(SuperMove s)
    {
        MakeSuperMoveAccessible(s);
        superMoveCurrent = s;
        equippedSuperIndexSaveData = s.superIndex;
        Prefs.SetInt(EquippedKey, s.superIndex);
    }

    public bool GetAccessibilityFromSavedData(int index) => Prefs.GetInt(AccessibleKey(index), 0) == 1;

    /// <summary>Stores ownership; ownership is never taken back, so false writes nothing.</summary>
    public void SetAccessibilityIntoSavedData(int index, bool b)
    {
        if (b) Prefs.SetInt(AccessibleKey(index), 1);
    }

    public static string AccessibleKey(int index) => "superMove" + index.ToString(CultureInfo.InvariantCulture) + "IsAccessible";
}
