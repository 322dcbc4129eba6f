using System;
using System.Collections.Generic;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>Pulses the glow of a few renderers from <see cref="highColor"/> to <see cref="lowColor"/> and back once per <see cref="period"/>.</summary>
public sealed class HDRColorBlink : Component
{
    public const string EmissionProperty = "_EmissionColor";

    public List<ShapeRenderer> renderers = new();
    public Color highColor = Color.White;
    public Color lowColor = Color.Black;
    public float period = 2f;

    protected override void Update()
    {
        float q = Time.TotalTime / period;
        float f = q - MathF.Truncate(q);
        float w = f < 0.5f ? 2f * f : 2f * (1f - f);
        var c = Color.Lerp(highColor, lowColor, w);
        for (int i = 0; i < renderers.Count; i++) renderers[i].Material.SetColor(EmissionProperty, c);
    }
}
