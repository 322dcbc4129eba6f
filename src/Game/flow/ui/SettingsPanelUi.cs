using System;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Services;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// The settings screen, over the menu or the pause menu: music and effects volume (heard at once), full screen,
/// vsync, tap pads or swipes, the advertisement stand-in's mode for testers, and the keys. A key row listens for
/// the next key: Escape cancels, a key another action holds is refused with a line saying so. Escape or BACK closes.
/// </summary>
public sealed class SettingsPanelUi : Component
{
    public const float VolumeStep = 0.1f;
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly AdsMode[] AdsCycle = Enum.GetValues<AdsMode>();

    public SceneObject? panel;
    public Text? musicValue;
    public Text? effectsValue;
    public Text? fullscreenValue;
    public Text? vsyncValue;
    public Text? controlsValue;
    public Text? adsValue;
    /// <summary>The testers' row, shown in the tester's build or the QA flavour only.</summary>
    public SceneObject? adsRow;
    /// <summary>One text per key action, in <see cref="KeyAction"/> order.</summary>
    public Text?[] keyValues = [];
    public Text? message;
    public TouchModeSetting? touchMode;

    /// <summary>A key was bound or the keys reset: lines that name the keys write them anew.</summary>
    public event Action? KeysChanged;

    private Action? closed;
    private int closedOnFrame = -1;
    private bool fullscreenShown;

    public bool IsOpen => panel != null && panel.ActiveSelf;

    /// <summary>The action whose key row waits for a key, if one does.</summary>
    public KeyAction? Waiting { get; private set; }

    /// <summary>Whether this frame's keys were the screen's: the pause menu leaves them alone then.</summary>
    public bool HadKeysThisFrame => IsOpen || closedOnFrame == Time.FrameCount;

    /// <summary>Shows the screen; <paramref name="onClosed"/> runs when it closes.</summary>
    public void Open(Action? onClosed)
    {
        if (panel == null) return;
        closed = onClosed;
        Waiting = null;
        panel.SetActive(true);
        KeyBindings.SettingsOpen = true;
        adsRow?.SetActive(TesterKeys.Enabled || SpecialBuildManager.IsBuild(BuildType.TAMSEL_QA));
        Show("");
    }

    public void BackButtonFun()
    {
        if (!IsOpen) return;
        Waiting = null;
        panel!.SetActive(false);
        KeyBindings.SettingsOpen = false;
        closedOnFrame = Time.FrameCount;
        var then = closed;
        closed = null;
        then?.Invoke();
    }

    public void MusicDownFun() => StepMusic(-VolumeStep);
    public void MusicUpFun() => StepMusic(VolumeStep);
    public void EffectsDownFun() => StepEffects(-VolumeStep);
    public void EffectsUpFun() => StepEffects(VolumeStep);

    public void FullscreenButtonFun()
    {
        var display = Runtime.Current.Display;
        display.SetFullscreen(!display.Fullscreen);
        Show("");
    }

    public void VSyncButtonFun()
    {
        var display = Runtime.Current.Display;
        display.SetVSync(!display.VSync);
        Show("");
    }

    public void ControlsButtonFun()
    {
        touchMode?.ToggleButtonFun();
        Show("");
    }

    /// <summary>The next mode of the advertisement stand-in, kept under "adsMode" for later runs too.</summary>
    public void AdsButtonFun()
    {
        var services = Runtime.Current.Services;
        var next = AdsCycle[(Array.IndexOf(AdsCycle, services.AdsMode) + 1) % AdsCycle.Length];
        services.AdsMode = next;
        Prefs.SetString(AdsModes.PreferenceKey, AdsModes.ToText(next));
        Show("");
    }

    /// <summary>The key row of <paramref name="action"/>: it listens for the next key.</summary>
    public void RebindButtonFun(KeyAction action)
    {
        Waiting = action;
        Show("ESC CANCELS");
    }

    public void ResetKeysButtonFun()
    {
        Waiting = null;
        KeyBindings.Reset();
        KeysChanged?.Invoke();
        Show("KEYS RESET");
    }

    protected override void OnDisable()
    {
        if (IsOpen) BackButtonFun();
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        // F11 switches full screen behind the screen's back.
        if (fullscreenShown != Runtime.Current.Display.Fullscreen) Show("");
        if (Waiting is not KeyAction action)
        {
            if (Input.GetKeyDown(Key.Escape)) BackButtonFun();
            return;
        }
        foreach (var key in AllKeys)
        {
            if (key == Key.None || !Input.GetKeyDown(key)) continue;
            if (key == Key.Escape)
            {
                Waiting = null;
                Show("");
                return;
            }
            string? refused = KeyBindings.Rebind(action, key);
            // Refused, the row keeps listening for another key.
            if (refused != null)
            {
                Show(refused, warning: true);
                return;
            }
            Waiting = null;
            KeysChanged?.Invoke();
            Show("");
            return;
        }
    }

    private void StepMusic(float by)
    {
        var audio = Runtime.Current.Audio;
        audio.MusicVolume = Stepped(audio.MusicVolume, by);
        Show("");
    }

    private void StepEffects(float by)
    {
        var audio = Runtime.Current.Audio;
        audio.EffectsVolume = Stepped(audio.EffectsVolume, by);
        Show("");
    }

    // On the tenths, so ten presses always reach silence or full.
    private static float Stepped(float volume, float by) => Math.Clamp(MathF.Round((volume + by) * 10f) / 10f, 0f, 1f);

    /// <summary>Writes every row from the live settings, and <paramref name="line"/> under the keys, red for a refusal.</summary>
    private void Show(string line, bool warning = false)
    {
        var audio = Runtime.Current.Audio;
        var display = Runtime.Current.Display;
        SetText(musicValue, Percent(audio.MusicVolume));
        SetText(effectsValue, Percent(audio.EffectsVolume));
        fullscreenShown = display.Fullscreen;
        SetText(fullscreenValue, fullscreenShown ? "ON" : "OFF");
        SetText(vsyncValue, display.VSync ? "ON" : "OFF");
        if (touchMode != null) SetText(controlsValue, touchMode.Current == InputTouchMode.Swipe ? "SWIPES" : "TAP PADS");
        SetText(adsValue, AdsModes.ToText(Runtime.Current.Services.AdsMode).ToUpperInvariant());
        for (int i = 0; i < keyValues.Length; i++)
            SetText(keyValues[i], Waiting == KeyBindings.Actions[i] ? "PRESS A KEY" : KeyNames.Of(KeyBindings.KeyOf(KeyBindings.Actions[i])));
        SetText(message, line);
        if (message != null) message.Color = warning ? UiPalette.Danger : UiPalette.Gold;
    }

    private static string Percent(float volume) => MathF.Round(volume * 100f) + "%";

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
