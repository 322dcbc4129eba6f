using System.Collections;
using System.Globalization;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Services;
using Sidestrike.Platform;
using Sidestrike.Game.Sound;

namespace Sidestrike.Game.Progression;

public sealed partial class SuperPowersUnlockSystem
{
    public const string UnlockPlacement = "super_move_unlock";
    public const string UnlockPlacementSuffix = "_Ui";

    /// <summary>Shares of the bar per second of its level-end fill: half a second from start to end.</summary>
    private const float LevelEndFillSpeed = 2f;

    private int shownPercent = -1;

    /// <summary>The super-move progress at a won level's end: the first step of the level-end chain.</summary>
    public void SuperMoveUiAppearOrNot()
    {
        if (superMoveAllUnlockedSavedData > 0)
        {
            allSuperUnlockedLevelIntervalCountdown++;
            if (allSuperUnlockedLevelIntervalCountdown > 4) allSuperUnlockedLevelIntervalCountdown = 0;
        }
        // The level just won: the continue button moves the number on only later.
        LevelEndSuperUnlockCall(GameManagementMain.instance?.levelIndexDisplayed ?? 0);
    }

    /// <summary>Fills the bar from where level <paramref name="L"/> − 1 left it to where <paramref name="L"/> brings it.</summary>
    public void LevelEndSuperUnlockCall(int L)
    {
        if (CheckAllSuperMoveUnlockedorNot())
        {
            UnBlockSuoerUiTouch();
            AppearPlayableCoinsMultiplier();
            return;
        }
        BlockSuoerUiTouch();
        superOnProgress = null;
        int next = 0, prev = -1;
        foreach (var s in superMovesAvailable)
        {
            if (superOnProgress == null && s.unlockAtLevelIndex >= L)
            {
                superOnProgress = s;
                next = s.unlockAtLevelIndex;
            }
            if (s.unlockAtLevelIndex <= L) s.unlocked = true;
            if (s.unlockAtLevelIndex < L && s.unlockAtLevelIndex > prev) prev = s.unlockAtLevelIndex;
        }
        superMoveIndexAvailableForAccessing = -1;
        if (superOnProgress == null)
        {
            // Cannot happen after the menu's evaluation; never leave the panel blocked.
            UnBlockSuoerUiTouch();
            AppearPlayableCoinsMultiplier();
            return;
        }
        float from = (L - 1 - prev) * 100f / (next - prev);
        float to = (L - prev) * 100f / (next - prev);
        StartRoutine(SetFillPercentage(from, to, 0f, LevelEndFillSpeed));
        UpdateLevelEndSuperUi(superOnProgress);
    }

    /// <summary>One step of the level-end fill a frame, in scaled time; at its end the offer or the multiplier.</summary>
    public IEnumerator SetFillPercentage(float from, float to, float val, float speed)
    {
        while (true)
        {
            val = System.Math.Clamp(val + Time.DeltaTime * speed, 0f, 1f);
            fillPercentage = from + (to - from) * val;
            ShowFill();
            if (val >= 1f) break;
            yield return null;
        }
        if (fillPercentage >= 100f && superOnProgress != null)
        {
            superMoveIndexAvailableForAccessing = superOnProgress.superIndex;
            actionOn100percentFill?.Invoke();
        }
        UnBlockSuoerUiTouch();
        AppearPlayableCoinsMultiplier();
    }

    private void ShowFill()
    {
        if (iconFillImageUi != null) iconFillImageUi.FillAmount = fillPercentage * 0.01f;
        int percent = (int)fillPercentage;
        if (percentageTextUi == null || percent == shownPercent) return;
        shownPercent = percent;
        percentageTextUi.Value = percent.ToString(CultureInfo.InvariantCulture) + " % UNLOCKED";
    }

    /// <summary>The level-end visuals: with every move unlocked only the income, else the progress too; the decline waits.</summary>
    public void EvaluateSuperMoveAndIncomeVisualsAsAllSupersUnlockedOrNotAtLevelEnd()
    {
        bool all = CheckAllSuperMoveUnlockedorNot();
        superMoveIconsVisualsParent?.SetActive(!all);
        onlyIncomeVisualsParent?.SetActive(all);
        var declines = NoThanksDelayingManager.instance;
        declines?.DelayedNoThanksCall(declines.noThanksButton2xIncome, "income");
        DisappearingRvIconInCasesManager.instance?.EvaluateIncomeRvIcon();
    }

    public void DisAppearPlayableCoinsMultiplier() => playableCoinsMultiplier?.SetActive(false);
    public void AppearPlayableCoinsMultiplier() => playableCoinsMultiplier?.SetActive(true);
    public void BlockSuoerUiTouch() => screenBlock?.SetActive(true);
    public void UnBlockSuoerUiTouch() => screenBlock?.SetActive(false);

    /// <summary>The progress shows the move it fills toward: its title, and its icon in the ring.</summary>
    public void UpdateLevelEndSuperUi(SuperMove s)
    {
        if (superTitleTextUi != null) superTitleTextUi.Value = s.title;
        if (iconImageUi != null && s.superIconImageSprite != null) iconImageUi.Sprite = s.superIconImageSprite;
    }

    /// <summary>The pop-up for the move just unlocked, with its preview; the first move has no decline.</summary>
    public void EnablePopUpSuperUnlockedPropmt()
    {
        var s = superOnProgress;
        if (s == null) return;
        superUnlockedPopUpPrompt?.SetActive(true);
        Sfx.Play(Cue.PopUp);
        if (promptSuperText != null) promptSuperText.Value = s.title;
        if (promptSuperImage != null && s.superIconImageSprite != null) promptSuperImage.Sprite = s.superIconImageSprite;
        VideoClipAssignManager.instance?.AssignSuperVideoClip(s.superIndex);
        var declines = NoThanksDelayingManager.instance;
        if (declines != null)
        {
            if (s.superIndex != 0) declines.DelayedNoThanksCall(declines.noThanksButtonSuperUnlocked, "super");
            else declines.DisableNoThanksCall(declines.noThanksButtonSuperUnlocked, "super");
        }
        GameManagementMain.instance?.AnalyticsCallUnlockedItem("SuperMove", s.title);
        DisappearingRvIconInCasesManager.instance?.EvaluateSuperRvIcon();
    }

    /// <summary>Hides the pop-up and its preview, which would otherwise play on over the panel behind it.</summary>
    public void DisablePopUpSuperUnlockedPropmt()
    {
        if (superUnlockedPopUpPrompt == null || !superUnlockedPopUpPrompt.ActiveSelf) return;
        superUnlockedPopUpPrompt.SetActive(false);
        VideoClipAssignManager.instance?.DisableVideoPlayer();
    }

    /// <summary>The pop-up's take button: free moves at once, the others after a rewarded advertisement.</summary>
    public void SuperMoveRvShowFun()
    {
        if (superOnProgress is { RvFree: true })
        {
            SuperMoveLevelEndRvSuccessFun();
            return;
        }
        var rewarded = RVAdShowManager.instance;
        if (rewarded == null)
        {
            SuperMoveLevelEndNoThanksButtonFun();
            return;
        }
        rewarded.RvAdShowCall(SuperMoveLevelEndRvSuccessFun, SuperMoveLevelEndNoThanksButtonFun, UnlockPlacement, UnlockPlacementSuffix);
    }

    public void SuperMoveLevelEndRvSuccessFun()
    {
        DisablePopUpSuperUnlockedPropmt();
        int i = superMoveIndexAvailableForAccessing;
        if (i < 0 || i >= superMovesAvailable.Count)
        {
            Log.Error("SuperPowersUnlockSystem: no super move on offer (index " + i.ToString(CultureInfo.InvariantCulture) + ").");
            return;
        }
        AssignSuperMoveCurrentAfterMakingAccessible(superMovesAvailable[i]);
    }

    /// <summary>Declined or the advertisement failed: the move stays unlocked and can be had in the shop.</summary>
    public void SuperMoveLevelEndNoThanksButtonFun() => DisablePopUpSuperUnlockedPropmt();

    /// <summary>The level-end continue button: on to the next step of the chain.</summary>
    public void SuperMoveLevelEndRvButtonFun() => LevelEndNextStep();

    /// <summary>After the income claim: the skin or weapon offer, then the shell's last step.</summary>
    private static void LevelEndNextStep()
    {
        var offers = HeroWeaponUnlockedUi.instance;
        if (offers != null) offers.EvaluateGotItButtonFun();
        else UiManage.instance?.GotItButtonFun();
    }
}
