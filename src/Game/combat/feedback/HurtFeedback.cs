using System;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The hero's hurt: the figure flashes red and the screen's edge tints red for a moment at each hit; under a
/// quarter of the health the edge keeps pulsing while the hero fights on.
/// </summary>
public sealed class HurtFeedback : Component
{
    /// <summary>Seconds the flash and the edge tint take to fade after a hit.</summary>
    public const float FlashTime = 0.35f;

    /// <summary>Below this share of the health the edge pulses.</summary>
    public const float LowShare = 0.25f;

    /// <summary>Pulses per second, and the edge's opacity at a hit and at the pulse's crest and trough.</summary>
    private const float PulseRate = 1.4f, HitAlpha = 0.75f, PulseHigh = 0.5f, PulseLow = 0.15f;

    private static readonly Color FlashRed = new(1f, 0.12f, 0.1f, 1f);

    public CharacterRig? rig;
    public HeroHealth? health;
    /// <summary>The edge's pieces, each at its own share of the edge's opacity.</summary>
    public SceneObject? edge;
    public Image[] edgeParts = [];
    public float[] edgeShares = [];

    private float flash;
    private bool tinted;
    private Color[] baseGlow = [];

    /// <summary>The edge's opacity of this frame, 0 when it is off.</summary>
    public float EdgeAlpha { get; private set; }

    /// <summary>The figure's red, 1 at a hit falling to 0.</summary>
    public float Flash => flash;

    public void Hurt()
    {
        if (!tinted) KeepBaseGlow();
        flash = 1f;
    }

    protected override void Update()
    {
        if (flash > 0f)
        {
            flash = MathF.Max(0f, flash - Time.DeltaTime / FlashTime);
            Tint(flash);
        }
        float pulse = 0f;
        if (health != null && !health.isDead && health.heroCanvasHud is { ActiveSelf: true })
        {
            float max = health.maxHealthApp;
            if (max > 0f && health.currentHeath / max < LowShare)
            {
                float w = 0.5f + 0.5f * MathF.Sin(Time.TotalTime * PulseRate * MathF.Tau);
                pulse = PulseLow + (PulseHigh - PulseLow) * w;
            }
        }
        EdgeAlpha = MathF.Max(pulse, flash * HitAlpha);
        if (edge == null) return;
        bool on = EdgeAlpha > 0f;
        if (edge.ActiveSelf != on) edge.SetActive(on);
        if (!on) return;
        for (int i = 0; i < edgeParts.Length; i++)
        {
            var part = edgeParts[i];
            float a = EdgeAlpha * edgeShares[i];
            // A gradient strip keeps its clear end clear.
            if (part.GradientBottom is Color bottom)
            {
                if (part.Color.A > 0f) part.Color = part.Color.WithAlpha(a);
                else part.GradientBottom = bottom.WithAlpha(a);
            }
            else part.Color = part.Color.WithAlpha(a);
        }
    }

    private void KeepBaseGlow()
    {
        if (rig == null) return;
        var parts = rig.Renderers;
        if (baseGlow.Length < parts.Count) baseGlow = new Color[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            var m = parts[i].Material;
            baseGlow[i] = m.GetColor(m.Shader.EmissionProperty);
        }
    }

    /// <summary>Adds <paramref name="amount"/> of red to each part's glow; at 0 the part's own glow is back.</summary>
    private void Tint(float amount)
    {
        if (rig == null) return;
        var parts = rig.Renderers;
        int n = Math.Min(parts.Count, baseGlow.Length);
        for (int i = 0; i < n; i++)
        {
            var m = parts[i].Material;
            var b = baseGlow[i];
            m.SetColor(m.Shader.EmissionProperty, new Color(b.R + FlashRed.R * amount, b.G + FlashRed.G * amount, b.B + FlashRed.B * amount, b.A));
        }
        tinted = amount > 0f;
    }
}
