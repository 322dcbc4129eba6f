/*
 * Polls one key each frame and turns a press into a numbered PNG, taking the number from a stored
 * counter that is opened on first use.
 */
using System.Globalization;
using System.IO;
using Sidestrike.Platform;
using VESK;

namespace Sidestrike.Game.Flow;

/// <summary>Saves the screen on a key press as <see cref="fileName"/> + a running number + ".png" in the data folder; the number carries across runs.</summary>
public sealed class CaptureScreenShot : Component
{
    private static readonly RuntimeSlot<CaptureScreenShot> Slot = new();

    public Key key = Key.Insert;
    public string fileName = "sidestrike-";
    private HardData<int>? countHD;

    public int count
    {
        get => (countHD ??= new HardData<int>("VESK_SCREEN_CAPTURE_COUNT", 0)).value;
        set => (countHD ??= new HardData<int>("VESK_SCREEN_CAPTURE_COUNT", 0)).value = value;
    }

    public static CaptureScreenShot? instance => Slot.Value;

    protected override void Awake() => Slot.Value = this;

    protected override void Update()
    {
        // While a settings key row waits for a key, KeysCaptured is true, so binding this key
        // there takes no screenshot.
        if (Input.GetKeyDown(key) && !Runtime.Ui.KeysCaptured) Capture();
    }

    public void Capture()
    {
        int n = count;
        // The number is spent before the capture is tried: with 7 stored, the name ends in 7.png
        // and 8 is stored even if the capture fails.
        count = n + 1;
        string name = fileName + n.ToString(CultureInfo.InvariantCulture) + ".png";
        string path = Application.DataPath is { } folder ? Path.Combine(folder, name) : name;
        if (Application.CaptureScreenshot(path)) Log.Info("Screenshot saved: " + path);
    }
}
