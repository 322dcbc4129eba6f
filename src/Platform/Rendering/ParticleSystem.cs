using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// Emits particles over a cycle of <see cref="Duration"/> seconds (a steady rate plus bursts), moves them by
/// speed and gravity, and changes their colour and size over their life. The pool holds at most
/// <see cref="MaxParticles"/>; a full pool skips new particles. Simulated after LateUpdate each frame.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float GravityAcceleration = 9.81f;
    private Particle[] pool = new Particle[100];
    private bool[] burstFired = [];
    private int count;
    private float cycleTime;
    private float rateCarry;
    private bool emitting;
    private bool playing;

    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; } = true;
    /// <summary>Starts playing before the first frame the system is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;
    public bool UseUnscaledTime { get; set; }

    public FloatRange StartLifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 2f;
    public FloatRange StartSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Share of the standard gravity that pulls particles down (0 floats, 1 falls).</summary>
    public float GravityModifier { get; set; }
    /// <summary>Share of speed lost per second.</summary>
    public float Drag { get; set; }
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new();

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;
    public float Radius { get; set; } = 0.1f;

    /// <summary>Multiplies the start colour over the particle's life; null keeps it.</summary>
    public Gradient? ColorOverLife { get; set; }
    /// <summary>Size factor at birth (Min) and at death (Max), blended linearly.</summary>
    public FloatRange SizeOverLife { get; set; } = 1f;

    /// <summary>Picture of each particle; null draws a soft round dot.</summary>
    public Texture? Texture { get; set; }
    /// <summary>Adds light instead of covering what lies behind (sparks, fire).</summary>
    public bool Additive { get; set; }

    public int MaxParticles
    {
        get => pool.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "A particle system holds at least one particle.");
            Array.Resize(ref pool, value);
            count = Math.Min(count, value);
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot cycle ended and its particles died.</summary>
    public bool IsPlaying => playing;
    /// <summary>Still making new particles in this cycle.</summary>
    public bool IsEmitting => emitting;
    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => playing || count > 0;
    public int ParticleCount => count;
    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    /// <summary>The live particles, in simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => new(pool, 0, count);

    /// <summary>Starts a new cycle unless one is emitting already.</summary>
    public void Play()
    {
        if (emitting) return;
        cycleTime = 0f;
        rateCarry = 0f;
        ResetBursts();
        emitting = true;
        playing = true;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        playing = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        var random = Runtime.Random;
        var world = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        for (int i = 0; i < n && count < pool.Length; i++)
            Spawn(random, world, rotation);
    }

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable() => Runtime.Registry<ParticleSystem>().Add(this);
    protected internal override void OnDisable() => Runtime.Registry<ParticleSystem>().Remove(this);

    internal void Simulate(float scaledDt, float unscaledDt)
    {
        float dt = UseUnscaledTime ? unscaledDt : scaledDt;
        if (dt <= 0f) return;
        Age(dt);
        if (emitting) EmitOverTime(dt);
        if (playing && !emitting && !Loop && count == 0) playing = false;
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -GravityAcceleration * GravityModifier, 0f);
        if (SimulationSpace == SimulationSpace.Local && GravityModifier != 0f)
            gravity = Transform.InverseTransformDirection(gravity);
        float keep = Drag > 0f ? 1f / (1f + Drag * dt) : 1f;
        var overLife = ColorOverLife;
        var sizeOverLife = SizeOverLife;
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Size = p.StartSize * sizeOverLife.Lerp(t);
            p.Color = overLife == null ? p.StartColor : p.StartColor * overLife.Evaluate(t);
        }
    }

    private void EmitOverTime(float dt)
    {
        var random = Runtime.Random;
        var world = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        float remaining = dt;
        // A long frame may cross cycle ends; each crossing fires that cycle's bursts.
        while (emitting && remaining > 0f)
        {
            float step = MathF.Min(remaining, MathF.Max(Duration - cycleTime, 0f));
            cycleTime += step;
            remaining -= step;
            FireBursts(random, world, rotation);
            rateCarry += EmissionRate * step;
            int n = (int)rateCarry;
            rateCarry -= n;
            for (int i = 0; i < n && count < pool.Length; i++) Spawn(random, world, rotation);
            if (cycleTime >= Duration)
            {
                if (!Loop) emitting = false;
                else
                {
                    cycleTime = 0f;
                    ResetBursts();
                    if (Duration <= 0f) break;
                }
            }
        }
    }

    private void FireBursts(RandomSource random, Matrix4x4 world, Quaternion rotation)
    {
        if (burstFired.Length != Bursts.Count) burstFired = new bool[Bursts.Count];
        for (int b = 0; b < Bursts.Count; b++)
        {
            if (burstFired[b] || cycleTime < Bursts[b].Time) continue;
            burstFired[b] = true;
            for (int i = 0; i < Bursts[b].Count && count < pool.Length; i++) Spawn(random, world, rotation);
        }
    }

    private void ResetBursts()
    {
        if (burstFired.Length != Bursts.Count) burstFired = new bool[Bursts.Count];
        else Array.Clear(burstFired);
    }

    private void Spawn(RandomSource random, Matrix4x4 world, Quaternion rotation)
    {
        Vector3 position, direction;
        if (Shape == EmitterShape.Sphere)
        {
            direction = RandomDirection(random);
            position = direction * (Radius * MathF.Cbrt(random.Value));
        }
        else
        {
            float a = random.Value * MathF.Tau;
            float r = Radius * MathF.Sqrt(random.Value);
            position = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            float tilt = ConeAngle * Rotations.Deg2Rad * MathF.Sqrt(random.Value);
            float b = random.Value * MathF.Tau;
            direction = new Vector3(MathF.Sin(tilt) * MathF.Cos(b), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(b));
        }
        var velocity = direction * StartSpeed.Pick(random);
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Vector3.Transform(position, world);
            velocity = Vector3.Transform(velocity, rotation);
        }
        float size = StartSize.Pick(random);
        ref var p = ref pool[count++];
        p.Position = position;
        p.Velocity = velocity;
        p.Age = 0f;
        p.Lifetime = MathF.Max(StartLifetime.Pick(random), 1e-4f);
        p.StartSize = size;
        p.Size = size * SizeOverLife.Min;
        p.StartColor = StartColor;
        p.Color = ColorOverLife == null ? StartColor : StartColor * ColorOverLife.Evaluate(0f);
        p.Rotation = random.Value * MathF.Tau;
    }

    private static Vector3 RandomDirection(RandomSource random)
    {
        float z = random.Range(-1f, 1f);
        float a = random.Value * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
