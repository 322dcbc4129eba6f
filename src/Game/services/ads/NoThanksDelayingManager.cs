using Sidestrike.Platform;
using VESK;

namespace Sidestrike.Game.Services;

/// <summary>Holds back the decline button of a reward offer for a moment, so that the reward button is seen first.</summary>
public sealed class NoThanksDelayingManager : Component
{
    private static readonly RuntimeSlot<NoThanksDelayingManager> Slot = new();

    public static NoThanksDelayingManager? instance => Slot.Value;

    /// <summary>Scaled seconds, so a frozen game keeps the button hidden.</summary>
    public const float DeclineDelaySeconds = 2.0f;

    public SceneObject? noThanksButton2xIncome;
    public SceneObject? noThanksButtonSuperUnlocked;
    public SceneObject? noThanksButtonWeaponUnlocked;
    public SceneObject? noThanksButtonSkinUnlocked;
    public SceneObject? noThanksButtonBonusLevel;

    protected override void Awake() => Slot.Value = this;

    /// <summary>Hides <paramref name="obj"/> now and shows it again once the delayed activity labelled <paramref name="s"/> ends.</summary>
    public void DelayedNoThanksCall(SceneObject? obj, string s)
    {
        if (obj == null)
        {
            Log.Error("NoThanksDelayingManager: no decline button for \"" + s + "\".");
            return;
        }
        var delays = DelayedActivityAssignManager.instance;
        if (delays == null)
        {
            // Left visible: a hidden decline button with nothing to bring it back would trap the player in the offer.
            Log.Error("NoThanksDelayingManager: no DelayedActivityAssignManager; the decline button for \"" + s + "\" is not delayed.");
            return;
        }
        obj.SetActive(false);
        void ShowAgain() => obj.SetActive(true);
        delays.DelayedActivityInitiate(DeclineDelaySeconds, ShowAgain, ShowAgain, s);
    }

    /// <summary>Hides <paramref name="obj"/> for the whole offer; <paramref name="s"/> names the offer.</summary>
    public void DisableNoThanksCall(SceneObject? obj, string s)
    {
        if (obj == null)
        {
            Log.Error("NoThanksDelayingManager: no decline button for \"" + s + "\".");
            return;
        }
        obj.SetActive(false);
    }
}
