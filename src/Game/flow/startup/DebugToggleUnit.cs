/*
 * Loads a stored integer flag into the Toggle on the same object, then writes later changes back
 * as 1 or 0.
 */
using System;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>One switch of the tester's panel, standing for the integer flag under <see cref="titlePP"/>.</summary>
public sealed class DebugToggleUnit : Component
{
    public string titlePP = "";
    public Toggle? tog;

    public event Action? actionToggleOn;
    public event Action? actionToggleOff;

    protected override void Start() => CheckTogglePP();

    public void CheckTogglePP()
    {
        tog = GetComponent<Toggle>();
        if (tog == null) return;
        // Set silently, so loading neither raises the events nor rewrites the flag; a stored value
        // other than 1 shows as off.
        tog.SetIsOnWithoutNotify(Prefs.GetInt(titlePP, 0) == 1);
        tog.OnValueChanged.AddListener(_ => ToggleClickFun());
    }

    public void ToggleClickFun()
    {
        if (tog == null) return;
        if (tog.IsOn)
        {
            // Handlers run before the flag is stored, so one that reads the preference still gets
            // the previous value.
            actionToggleOn?.Invoke();
            Prefs.SetInt(titlePP, 1);
        }
        else
        {
            actionToggleOff?.Invoke();
            Prefs.SetInt(titlePP, 0);
        }
    }
}
