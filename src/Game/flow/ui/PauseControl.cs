using Sidestrike.Game.Combat;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// The fight's pause menu: the HUD button, the pause key (Escape unless rebound), the pad's start, the window losing
/// focus or the pad in use going away freeze scaled time under a veil with RESUME, SETTINGS, CONTROLS (the keys or
/// the pad's buttons), QUIT TO MENU and QUIT GAME; resuming gives back the time scale it found, slow motion too.
/// Only the running fight pauses: never over an advertisement, whose countdown the player is watching, nor a result.
/// The pad works the menus everywhere but in the running fight.
/// </summary>
public sealed class PauseControl : Component
{
    public SceneObject? veil;
    public SceneObject? menu;
    public SceneObject? keys;
    public SettingsPanelUi? settings;

    /// <summary>The controls card's lines for the keyboard and for the pad: it shows those of the last device used.</summary>
    public SceneObject? keyRows;
    public SceneObject? padRows;

    /// <summary>Off for the computer player, which plays on in a window left in the background.</summary>
    public bool pauseOnFocusLoss = true;

    private float scaleBefore = 1f;

    public bool IsPaused => veil != null && veil.ActiveSelf;
    public bool ShowsKeys => keys != null && keys.ActiveSelf;

    public static bool CanPause =>
        GameStatesControl.instance?.gameStateCurrent == GameStates.GamePlay && TamselKit.Ads.Stage == AdStage.None;

    // Leaving the fight screen never leaves the game frozen, nor the pad without the menus.
    protected override void OnDisable()
    {
        ResumeButtonFun();
        Runtime.Ui.PadNavigationEnabled = true;
    }

    protected override void Update()
    {
        // Held while the window stays away, so focus lost under an advertisement pauses once it closes.
        if (pauseOnFocusLoss && !Application.IsFocused) PauseButtonFun();
        if (PadCommands.InUseLost) PauseButtonFun();
        // In the running fight and its count-in the pad's buttons are moves; frozen, paused or out of the fight
        // they work the menus.
        bool fighting = CanPause || GameStatesControl.instance?.gameStateCurrent == GameStates.LevelStart;
        Runtime.Ui.PadNavigationEnabled = !(fighting && Time.TimeScale > 0f);
        if (settings != null && settings.HadKeysThisFrame) return;
        // Escape (and the pad's B) closes the menu whatever key the player pauses with.
        bool back = IsPaused && (Input.GetKeyDown(Key.Escape) || PadCommands.Back);
        if (!KeyBindings.GetKeyDown(KeyAction.Pause) && !PadCommands.Pause && !back) return;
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
        bool pad = Input.LastDevice == InputDevice.Pad;
        keyRows?.SetActive(!pad);
        padRows?.SetActive(pad);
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
