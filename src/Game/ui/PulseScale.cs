using System;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Ui;

/// <summary>Breathes its widget's scale in and out, on real time, so a call to action catches the eye even with the game paused.</summary>
public sealed class PulseScale : Component
{
    public float period = 0.8f;
    public float amount = 0.12f;

    private float t;

    protected override void OnEnable() => t = 0f;

    protected override void Update()
    {
        t += Time.UnscaledDeltaTime;
        float s = 1f + amount * MathF.Sin(t * MathF.Tau / period);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
