/*
 * Runs an unlock bar as a coroutine that raises a stored percentage frame by frame toward a
 * target. The level-end entry picks that target from the displayed level index, and the screen
 * block stays up until the fill ends. Reaching 100 sets the unlocked flag, after which a level end
 * only hides the visuals.
 */
using System.Collections;
using System.Globalization;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// A two-step unlock bar of the first super move, half after the first level and full after the second. The game's
/// level end uses <see cref="SuperPowersUnlockSystem"/> instead; nothing calls this one.
/// </summary>
public sealed class SuperMoveUnlockManager : Component
{
    public bool superMoveUnlocked;
    public float superMoveMoveUnlockPercentage;
    /// <summary>
    /// Percentage points per second: at 25, going from 0 to 50 takes about two seconds. It must be
    /// above 0 for the fill to end.
    /// </summary>
    public float fillSpeed;
    public SceneObject? visuals;
    public Image? imageFill;
    public Text? textFill;
    public SceneObject? blockScreen;

    public void SuperMoveUnlockLeveleEndFun()
    {
        if (LevelManager.instance is { levelResultType: LevelResultType.Fail }) return;
        if (superMoveUnlocked)
        {
            visuals?.SetActive(false);
            return;
        }
        switch (GameManagementMain.instance?.levelIndexDisplayed)
        {
            case 0: SetProgressTo(50f); break;
            case 1: SetProgressTo(100f); break;
        }
    }

    public void SetProgressTo(float f)
    {
        blockScreen?.SetActive(true);
        StartRoutine(percentageProgressFromTo(f));
    }

    public IEnumerator percentageProgressFromTo(float to)
    {
        while (superMoveMoveUnlockPercentage < to)
        {
            superMoveMoveUnlockPercentage += Time.DeltaTime * fillSpeed;
            // Leaves before an overshoot such as 50.3 is shown; the assignment below the loop then
            // lands exactly on 50.
            if (superMoveMoveUnlockPercentage >= to) break;
            Show(((int)superMoveMoveUnlockPercentage).ToString(CultureInfo.InvariantCulture) + " % unlocked");
            yield return null;
        }
        superMoveMoveUnlockPercentage = to;
        blockScreen?.SetActive(false);
        if (to >= 100f)
        {
            superMoveUnlocked = true;
            Show("UNLOCKED");
        }
        else Show(((int)to).ToString(CultureInfo.InvariantCulture) + " % unlocked");
    }

    /// <summary>
    /// Overwrites the flag both ways: index 2 gives true, index 1 or no game manager false.
    /// </summary>
    public void DetectUnlockAtMenuIdle() => superMoveUnlocked = GameManagementMain.instance is { levelIndexDisplayed: > 1 };

    /// <summary>
    /// The bar reads the stored percentage, so callers set that first.
    /// </summary>
    private void Show(string label)
    {
        if (textFill != null) textFill.Value = label;
        if (imageFill != null) imageFill.FillAmount = superMoveMoveUnlockPercentage * 0.01f;
    }
}
