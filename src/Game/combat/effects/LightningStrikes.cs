using System;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// A volley of lightning along the stage: one bolt after another comes down from the sky at its spot, a jagged glow
/// with a white core and a branch off its side, flickering into a new shape as it lives, and the landing bursts go
/// off where it hits the ground. It runs, and draws, only while a volley plays; each play strikes again.
/// </summary>
public sealed class LightningStrikes : Component
{
    /// <summary>Points from the sky to the ground along a bolt, and along its branch.</summary>
    public const int Points = 18, BranchPoints = 6;

    /// <summary>The glow of each bolt, its core drawn over it with the same points, and its branch.</summary>
    public LineRenderer[] glows = [];
    public LineRenderer[] cores = [];
    public LineRenderer[] branches = [];
    /// <summary>Where each bolt lands, along x from this object, in the order they strike.</summary>
    public float[] spots = [];
    /// <summary>Bursts emitted where each bolt lands, their own burst's count each time.</summary>
    public ParticleSystem[] landing = [];
    public float interval = 0.05f;
    public float boltLife = 0.24f;
    public float height = 13f;
    /// <summary>How far each kink of a bolt strays sideways.</summary>
    public float jag = 0.45f;
    public bool useUnscaledTime;

    // How often a live bolt takes a new shape.
    private const float Flicker = 0.05f;
    private float age;
    private int struck;
    private int count;
    private Vector3[] ground = [];
    private int[] shapes = [];
    private Color glowColour, coreColour, branchColour;

    public bool IsPlaying { get; private set; }

    protected override void Awake()
    {
        count = Math.Min(spots.Length, Math.Min(glows.Length, Math.Min(cores.Length, branches.Length)));
        ground = new Vector3[count];
        shapes = new int[count];
        if (count > 0)
        {
            glowColour = glows[0].ColorStart;
            coreColour = cores[0].ColorStart;
            branchColour = branches[0].ColorStart;
        }
        for (int i = 0; i < count; i++)
        {
            glows[i].PositionCount = Points;
            cores[i].PositionCount = Points;
            branches[i].PositionCount = BranchPoints;
        }
        Stop();
    }

    public void Play()
    {
        age = 0f;
        struck = 0;
        IsPlaying = true;
        Enabled = true;
        Advance();
    }

    /// <summary>Puts every bolt away at once; the landing particles finish their lives.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Enabled = false;
        for (int i = 0; i < count; i++) Show(i, false);
    }

    protected override void Update()
    {
        age += useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Advance();
    }

    private void Advance()
    {
        var random = Runtime.Random;
        // A long frame may bring several bolts down at once.
        while (struck < count && age >= struck * interval)
        {
            ground[struck] = Transform.TransformPoint(new Vector3(spots[struck] + random.Range(-0.3f, 0.3f), 0.05f, random.Range(-0.4f, 0.2f)));
            foreach (var burst in landing)
            {
                burst.Transform.Position = ground[struck];
                burst.Emit(burst.Bursts.Count > 0 ? burst.Bursts[0].Count : 1);
            }
            shapes[struck] = -1;
            struck++;
        }
        bool live = struck < count;
        for (int i = 0; i < struck; i++)
        {
            float since = age - i * interval;
            bool on = since < boltLife;
            Show(i, on);
            if (!on) continue;
            live = true;
            int shape = (int)(since / Flicker);
            if (shape != shapes[i])
            {
                shapes[i] = shape;
                Shape(i, random);
            }
            // Brightest as it lands, dimming as it dies, and every other shape a little darker: the flicker.
            float strength = (1f - since / boltLife) * ((shape & 1) == 0 ? 1f : 0.6f);
            Tint(glows[i], glowColour, strength);
            Tint(cores[i], coreColour, MathF.Min(1f, strength * 1.6f));
            Tint(branches[i], branchColour, strength);
        }
        if (!live) Stop();
    }

    private void Show(int i, bool on)
    {
        glows[i].Enabled = on;
        cores[i].Enabled = on;
        branches[i].Enabled = on;
    }

    private static void Tint(LineRenderer line, Color colour, float strength)
    {
        var c = colour.WithAlpha(colour.A * strength);
        line.ColorStart = c;
        line.ColorEnd = c;
    }

    // Kinks to either side from a point in the sky, slanted a little, down to the landing point; closer kinks
    // low down, where the bolt is on screen. The branch leaves from a kink in the lower half and forks away.
    private void Shape(int i, RandomSource random)
    {
        var end = ground[i];
        var top = end + new Vector3(random.Range(-1.2f, 1.2f), height, 0f);
        var glow = glows[i];
        var core = cores[i];
        float side = random.Value < 0.5f ? -1f : 1f;
        float wander = 0f;
        int fork = random.Range(Points / 2 + 2, Points - 3);
        var forkAt = end;
        for (int k = 0; k < Points; k++)
        {
            float s = MathF.Sqrt(k / (Points - 1f));
            var p = Vector3.Lerp(top, end, s);
            if (k > 0 && k < Points - 1)
            {
                // Mostly to alternate sides, by uneven amounts, about a line that wanders off the straight path.
                if (random.Value < 0.75f) side = -side;
                wander += random.Range(-0.4f, 0.4f) * jag;
                p += new Vector3(wander * (1f - s) + side * random.Range(0.1f, 1f) * jag, 0f, random.Range(-0.2f, 0.2f));
            }
            glow.SetPosition(k, p);
            core.SetPosition(k, p);
            if (k == fork) forkAt = p;
        }
        var branch = branches[i];
        var away = new Vector3(random.Value < 0.5f ? -1f : 1f, -1.3f, 0f) * random.Range(0.35f, 0.55f);
        for (int k = 0; k < BranchPoints; k++)
        {
            var p = forkAt + away * k;
            if (k > 0) p += new Vector3(random.Range(-0.5f, 0.5f) * jag, 0f, 0f);
            branch.SetPosition(k, p);
        }
    }
}
