using System;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The player's keys for left, right, super and pause, kept in the preference store ("keyLeft", …) by key name.
/// The game's play keys are read through here, so a rebinding changes play at once. A store holding an unknown
/// key name or one key twice gets the defaults back, with a warning.
/// </summary>
public static class KeyBindings
{
    public static readonly KeyAction[] Actions = Enum.GetValues<KeyAction>();
    private static readonly Key[] Defaults = [Key.A, Key.D, Key.S, Key.Escape];
    private static readonly string[] StoreKeys = ["keyLeft", "keyRight", "keySuper", "keyPause"];

    // Keys the game keeps for itself: mute, full screen, screenshot.
    private static readonly (Key Key, string Use)[] Kept = [(Key.M, "SOUND"), (Key.F11, "FULL SCREEN"), (Key.Insert, "SCREENSHOTS")];

    private static readonly PerRuntime<State> state = new(Load);

    private sealed class State
    {
        public readonly Key[] Keys = (Key[])Defaults.Clone();
        public bool SettingsOpen;
    }

    public static Key KeyOf(KeyAction action) => state.Value.Keys[(int)action];

    /// <summary>The name of the action's key as the screens show it ("A", "ESC").</summary>
    public static string NameOf(KeyAction action) => KeyNames.Of(KeyOf(action));

    /// <summary>
    /// The action's key went down this frame. Nothing reads as pressed while the settings screen is open, so
    /// the press that binds a new key does not also strike; the moves read nothing while time stands still either,
    /// so a paused or frozen fight takes no blow, as with the pad.
    /// </summary>
    public static bool GetKeyDown(KeyAction action)
    {
        var s = state.Value;
        if (action != KeyAction.Pause && Time.TimeScale <= 0f) return false;
        return !s.SettingsOpen && Input.GetKeyDown(s.Keys[(int)action]);
    }

    /// <summary>Set while the settings screen is open.</summary>
    public static bool SettingsOpen
    {
        get => state.Value.SettingsOpen;
        set => state.Value.SettingsOpen = value;
    }

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>; null when bound, else why it was refused.</summary>
    public static string? Rebind(KeyAction action, Key key)
    {
        var keys = state.Value.Keys;
        foreach (var (kept, use) in Kept)
            if (key == kept) return KeyNames.Of(key) + " IS KEPT FOR " + use;
        for (int i = 0; i < keys.Length; i++)
            if (i != (int)action && keys[i] == key) return KeyNames.Of(key) + " IS ALREADY " + ActionName(Actions[i]);
        keys[(int)action] = key;
        Prefs.SetString(StoreKeys[(int)action], key.ToString());
        return null;
    }

    public static void Reset()
    {
        var keys = state.Value.Keys;
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = Defaults[i];
            Prefs.DeleteKey(StoreKeys[i]);
        }
    }

    public static string ActionName(KeyAction action) => action switch
    {
        KeyAction.Left => "LEFT",
        KeyAction.Right => "RIGHT",
        KeyAction.Super => "SUPER",
        _ => "PAUSE",
    };

    private static State Load()
    {
        var s = new State();
        for (int i = 0; i < StoreKeys.Length; i++)
        {
            if (!Prefs.HasKey(StoreKeys[i])) continue;
            string name = Prefs.GetString(StoreKeys[i]);
            if (Enum.TryParse(name, out Key key) && key != Key.None && Enum.IsDefined(key)) s.Keys[i] = key;
            else return Broken(s, "\"" + StoreKeys[i] + "\" = '" + name + "' names no key");
        }
        for (int i = 0; i < s.Keys.Length; i++)
            for (int j = i + 1; j < s.Keys.Length; j++)
                if (s.Keys[i] == s.Keys[j]) return Broken(s, s.Keys[i] + " is bound twice");
        return s;
    }

    private static State Broken(State s, string why)
    {
        Log.Warning("Key bindings: " + why + "; the default keys are used.");
        Defaults.CopyTo(s.Keys, 0);
        return s;
    }
}
