using System;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Services;
using Sidestrike.Game.Sound;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// The settings screen, over the menu or the pause menu: the sound on or off (as M), music and effects volume (heard at once), full screen,
/// vsync, tap pads or swipes, the advertisement stand-in's mode for testers, and the keys. A key row listens for
/// the next key: Escape or the pad's B cancels, a key another action holds is refused with a line saying so. Escape or BACK closes.
/// </summary>
public sealed class SettingsPanelUi : Component
{
    public const float VolumeStep = 0.1f;
    /// <summary>From one row's top to the next one's.</summary>
    public const float RowStep = 100f;
    /// <summary>The air between the two columns stacked in portrait.</summary>
    public const float ColumnGap = 16f;
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly AdsMode[] AdsCycle = Enum.GetValues<AdsMode>();

    public SceneObject? panel;
    public Text? soundValue;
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
    /// <summary>The columns: sound, display and controls first, the keys beside it, or under it in portrait.</summary>
    public OrientationLayout? firstColumn;
    public OrientationLayout? keysColumn;

    /// <summary>A key was bound or the keys reset: lines that name the keys write them anew.</summary>
    public event Action? KeysChanged;

    private KeyAction? waiting;
    private Action? closed;
    private int closedOnFrame = -1;
    private bool fullscreenShown;
    private bool mutedShown;

    public bool IsOpen => panel != null && panel.ActiveSelf;

    /// <summary>The action whose key row waits for a key, if one does: the row takes every key then, M and F11 too.</summary>
    public KeyAction? Waiting
    {
        get => waiting;
        private set
        {
            waiting = value;
            Runtime.Ui.KeysCaptured = value != null;
        }
    }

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
        StackRows();
        Show("");
    }

    /// <summary>The first column's shown rows one under another, no gap for a hidden one; in portrait the keys follow right under them.</summary>
    private void StackRows()
    {
        if (firstColumn == null) return;
        var rows = firstColumn.Transform;
        int shown = 0;
        for (int i = 0; i < rows.ChildCount; i++)
        {
            var row = rows.GetChild(i).SceneObject;
            if (row.ActiveSelf) row.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -RowStep * shown++);
        }
        if (firstColumn.Portrait is not { } first || keysColumn?.Portrait is not { } keys) return;
        keysColumn.Portrait = keys with { AnchoredPosition = first.AnchoredPosition - new Vector2(0f, shown * RowStep + ColumnGap) };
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

    public void SoundButtonFun()
    {
        SoundKeys.Toggle();
        Show("");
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
        // F11 and M switch full screen and the sound behind the screen's back.
        if (fullscreenShown != Runtime.Current.Display.Fullscreen || mutedShown != Runtime.Current.Audio.Muted) Show("");
        if (Waiting is not KeyAction action)
        {
            if (Input.GetKeyDown(Key.Escape)) BackButtonFun();
            return;
        }
        if (PadCommands.Back)
        {
            Cancel();
            return;
        }
        foreach (var key in AllKeys)
        {
            if (key == Key.None || !Input.GetKeyDown(key)) continue;
            if (key == Key.Escape)
            {
                Cancel();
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

    private void Cancel()
    {
        Waiting = null;
        Show("");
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
        mutedShown = audio.Muted;
        SetText(soundValue, mutedShown ? "OFF" : "ON");
        SetText(musicValue, Percent(audio.MusicVolume));
        SetText(effectsValue, Percent(audio.EffectsVolume));
        fullscreenShown = display.Fullscreen;
        SetText(fullscreenValue, fullscreenShown ? "ON" : "OFF");
        SetText(vsyncValue, display.VSync ? "ON" : "OFF");
        if (touchMode != null) SetText(controlsValue, touchMode.Current == InputTouchMode.Swipe ? "SWIPES" : "TAP PADS");
        SetText(adsValue, AdsModes.ToText(Runtime.Current.Services.AdsMode).ToUpperInvariant());
        for (int i = 0; i < keyValues.Length; i++)
            SetText(keyValues[i], Waiting == KeyBindings.Actions[i] ? "PRESS A KEY" : KeyBindings.NameOf(KeyBindings.Actions[i]));
        SetText(message, line);
        if (message != null) message.Color = warning ? UiPalette.Danger : UiPalette.Gold;
    }

    private static string Percent(float volume) => MathF.Round(volume * 100f) + "%";

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
