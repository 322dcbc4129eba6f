using System;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The earth move's shockwave: a ring on the ground that races out from its centre and fades, raising dust along
/// its front, the cracks it leaves in the street, and the bursts it throws up as it starts. It runs, and draws,
/// only while it plays.
/// </summary>
public sealed class GroundShockwave : Component
{
    public ShapeRenderer? ring;
    public ShapeRenderer? cracks;
    public ParticleSystem[] bursts = [];
    /// <summary>Puffs emitted along the ring's front as it grows, <see cref="dustRate"/> a second.</summary>
    public ParticleSystem? dust;
    public float dustRate = 150f;
    public float startRadius = 0.4f;
    public float endRadius = 8f;
    /// <summary>The ring's depth against its width: it runs along the street more than across it.</summary>
    public float depth = 0.55f;
    /// <summary>Seconds from the slam until the ring has faded at its widest.</summary>
    public float duration = 0.9f;
    /// <summary>Seconds the cracks stay before they have faded.</summary>
    public float cracksLife = 1.5f;
    public bool useUnscaledTime;

    private float age;
    private float dustCarry;
    private Color ringColour, cracksColour;

    public bool IsPlaying { get; private set; }

    protected override void Awake()
    {
        if (ring != null) ringColour = ring.Material.Color;
        if (cracks != null) cracksColour = cracks.Material.Color;
        Stop();
    }

    public void Play()
    {
        age = 0f;
        dustCarry = 0f;
        IsPlaying = true;
        Enabled = true;
        foreach (var b in bursts)
        {
            b.Stop();
            b.Play();
        }
        Advance();
    }

    /// <summary>Puts the ring and the cracks away at once; the bursts' particles finish their lives.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Enabled = false;
        if (ring != null) ring.Enabled = false;
        if (cracks != null) cracks.Enabled = false;
    }

    protected override void Update()
    {
        float dt = useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        age += dt;
        Advance();
        RaiseDust(dt);
    }

    private void Advance()
    {
        if (age >= MathF.Max(duration, cracksLife))
        {
            Stop();
            return;
        }
        float t = age / duration;
        if (ring != null)
        {
            ring.Enabled = t < 1f;
            if (t < 1f)
            {
                // It holds its strength, then fades at its widest.
                float d = 2f * Radius(t);
                ring.Transform.LocalScale = new Vector3(d, 1f, d * depth);
                ring.Material.Color = ringColour.WithAlpha(ringColour.A * Fade(t, 0.45f));
            }
        }
        if (cracks != null)
        {
            float k = age / cracksLife;
            cracks.Enabled = k < 1f;
            cracks.Material.Color = cracksColour.WithAlpha(cracksColour.A * Fade(k, 0.6f));
        }
    }

    // Fast at first and slowing, as a blast wave does.
    private float Radius(float t)
    {
        float eased = 1f - (1f - t) * (1f - t);
        return startRadius + (endRadius - startRadius) * eased;
    }

    // Once the front has left the hero and while it is strong, at points round it; the puffs stay where they rise.
    private void RaiseDust(float dt)
    {
        float t = age / duration;
        float r = Radius(t) * 0.92f;
        if (dust == null || t >= 0.7f || r < 1.2f) return;
        dustCarry += dustRate * dt;
        var centre = Transform.Position;
        var random = Runtime.Random;
        for (; dustCarry >= 1f; dustCarry -= 1f)
        {
            float a = random.Value * MathF.Tau;
            dust.Transform.Position = centre + new Vector3(MathF.Cos(a) * r, 0.1f, MathF.Sin(a) * r * depth);
            dust.Emit(1);
        }
    }

    // Whole until `hold` of the way, then out smoothly.
    private static float Fade(float t, float hold)
    {
        if (t >= 1f) return 0f;
        float k = Math.Clamp((t - hold) / (1f - hold), 0f, 1f);
        return 1f - k * k;
    }
}
