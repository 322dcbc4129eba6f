using System;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The tester's frame-rate readout: the rate now and the lowest of about the last second.</summary>
public sealed class FPSReporter : Component
{
    public Text? fpsText;
    public bool clearFPSlock;
    public float lastFrameTime;
    public float thisFrameTime;
    public int fps0;
    public int fpsDisp;
    public int lowest;
    public float lowestFrameOccurTime;
    public float lastDispTime;

    // The text is made anew only when a figure on it moves, so the readout allocates nothing per frame.
    private int shownFps = -1;
    private int shownLowest = -1;

    protected override void Start()
    {
        fpsText ??= GetComponent<Text>();
        if (clearFPSlock) Application.TargetFrameRate = 9001;
        lastFrameTime = Time.TotalTime;
    }

    protected override void Update() => Tick(Time.TotalTime);

    public void Tick(float now)
    {
        thisFrameTime = now;
        float span = now - lastFrameTime;
        // A paused game (time scale 0) has no frame time; keep what is shown.
        if (span <= 0f) return;
        fps0 = (int)Math.Round(1f / span, MidpointRounding.ToEven);
        if (fps0 < lowest || now - lowestFrameOccurTime > 1f)
        {
            lowest = fps0;
            lowestFrameOccurTime = now;
        }
        if (now - lastDispTime > 0.1f)
        {
            fpsDisp = fps0;
            lastDispTime = now;
        }
        if (fpsText != null && (fpsDisp != shownFps || lowest != shownLowest))
        {
            shownFps = fpsDisp;
            shownLowest = lowest;
            fpsText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "FPS: {0}\nMin: {1}", fpsDisp, lowest);
        }
        lastFrameTime = now;
    }
}
