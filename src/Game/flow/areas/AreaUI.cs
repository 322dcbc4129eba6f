using System.Globalization;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>One area's card in the menu: its name, the levels it holds, and the lock while the player has not reached it.</summary>
public sealed class AreaUI : Component
{
    public int areaIndex;
    public int minLevelIndex;
    public int maxLevelIndex;
    public Text? title;
    public Text? levelRange;
    public Image? imageLocked;

    protected override void Start()
    {
        if (levelRange != null)
            levelRange.Value = "LEVEL " + (minLevelIndex + 1).ToString(CultureInfo.InvariantCulture) + " - " + (maxLevelIndex + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void EvaluateLockedVisual()
    {
        int last = AreaSelectionUiManage.instance?.lastUnlockedAreaIndex ?? 0;
        Log.Info("EEEE " + areaIndex.ToString(CultureInfo.InvariantCulture) + " " + last.ToString(CultureInfo.InvariantCulture));
        if (areaIndex > last) LockedVisualShow();
        else UnlockedVisualShow();
    }

    public void LockedVisualShow() => imageLocked?.SceneObject.SetActive(true);

    public void UnlockedVisualShow() => imageLocked?.SceneObject.SetActive(false);
}
