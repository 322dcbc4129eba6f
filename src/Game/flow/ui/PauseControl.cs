using Sidestrike.Game.Combat;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// The fight's pause menu: the HUD button, the pause key (Escape unless rebound) or the window losing focus freeze
/// scaled time under a veil with RESUME, SETTINGS, CONTROLS (the keys), QUIT TO MENU and QUIT GAME; resuming gives back the time scale it found, slow motion too.
/// Only the running fight pauses: never over an advertisement, whose countdown the player is watching, nor a result.
/// </summary>
public sealed class PauseControl : Component
{
    public SceneObject? veil;
    public SceneObject? menu;
    public SceneObject? keys;
    public SettingsPanelUi? settings;

    /// <summary>Off for the computer player, which plays on in a window left in the background.</summary>
    public bool pauseOnFocusLoss = true;

    private float scaleBefore = 1f;

    public bool IsPaused => veil != null && veil.ActiveSelf;
    public bool ShowsKeys => keys != null && keys.ActiveSelf;

    public static bool CanPause =>
        GameStatesControl.instance?.gameStateCurrent == GameStates.GamePlay && TamselKit.Ads.Stage == AdStage.None;

    // Leaving the fight screen never leaves the game frozen.
    protected override void OnDisable() => ResumeButtonFun();

    protected override void Update()
    {
        // Held while the window stays away, so focus lost under an advertisement pauses once it closes.
        if (pauseOnFocusLoss && !Application.IsFocused) PauseButtonFun();
        if (settings != null && settings.HadKeysThisFrame) return;
        // Escape closes the menu whatever key the player pauses with.
        if (!KeyBindings.GetKeyDown(KeyAction.Pause) && !(IsPaused && Input.GetKeyDown(Key.Escape))) return;
        if (!IsPaused) PauseButtonFun();
        else if (ShowsKeys) BackButtonFun();
        else ResumeButtonFun();
    }

    public void PauseButtonFun()
    {
        if (IsPaused || !CanPause) return;
        scaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        BackButtonFun();
        veil?.SetActive(true);
    }

    public void ResumeButtonFun()
    {
        if (!IsPaused) return;
        if (settings != null && settings.IsOpen) settings.BackButtonFun();
        veil?.SetActive(false);
        Time.TimeScale = scaleBefore;
    }

    public void ControlsButtonFun()
    {
        menu?.SetActive(false);
        keys?.SetActive(true);
    }

    /// <summary>The settings over the veil; closing them brings the choices back.</summary>
    public void SettingsButtonFun()
    {
        menu?.SetActive(false);
        settings?.Open(BackButtonFun);
    }

    public void BackButtonFun()
    {
        keys?.SetActive(false);
        menu?.SetActive(true);
    }

    /// <summary>Gives the fight up: the level is abandoned as a lost one would leave it, and the menu comes.</summary>
    public void QuitToMenuButtonFun()
    {
        if (!IsPaused) return;
        ResumeButtonFun();
        GameStatesControl.instance?.QuitLevel();
    }

    public void QuitGameButtonFun() => Application.Quit();
}
