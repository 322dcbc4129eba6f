using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Platform;

namespace Sidestrike.Game.Gallery;

/// <summary>
/// Plays the game's moments on the gallery's cast, each at its own time into a repeating beat: the hero throws the
/// next blow of its combo with its trail lit, and the bursts go off where the fight plays them. The danger zone and
/// the struck enemy's bar are set on the first frame, after their owners have reset them.
/// </summary>
public sealed class GalleryCues : Component
{
    private readonly List<(ParticleSystem Burst, float At)> bursts = new();
    private float beatStart = float.NaN;
    private float last;

    private const float MarkDamage = 25f;

    /// <summary>Seconds from one beat to the next.</summary>
    public float Beat { get; set; } = 1.5f;

    public CharAnimControl? Hero { get; set; }

    /// <summary>Seconds into each beat the hero throws its blow.</summary>
    public float BlowAt { get; set; }

    public SceneObject? DangerZone { get; set; }

    /// <summary>The impact mark on the struck enemy and the hero's hurt, each at its time into the beat.</summary>
    public HitMarks? Marks { get; set; }
    public float MarkAt { get; set; }
    public HurtFeedback? Hurt { get; set; }
    public float HurtAt { get; set; }
    public EnemyHealth? Struck { get; set; }

    /// <summary>Share of its health the struck enemy's bar shows.</summary>
    public float StruckHealth { get; set; } = 0.6f;

    /// <summary>Plays <paramref name="burst"/> <paramref name="at"/> seconds into every beat.</summary>
    public void Add(ParticleSystem burst, float at) => bursts.Add((burst, at));

    protected override void Update()
    {
        if (float.IsNaN(beatStart))
        {
            beatStart = Time.TotalTime;
            last = -1f;
            DangerZone?.SetActive(true);
            if (Struck != null)
            {
                Struck.currentHeath = StruckHealth * Struck.maxHealthApp;
                Struck.UpdateHeathUi();
            }
        }
        float now = Time.TotalTime - beatStart;
        if (now >= Beat)
        {
            beatStart += Beat;
            now -= Beat;
            last -= Beat;
        }
        if (last < BlowAt && BlowAt <= now) Hero?.AttackAnimPlay();
        if (last < MarkAt && MarkAt <= now && Struck?.enemyHitPaticle != null) Marks?.Show(Struck.enemyHitPaticle.Transform.Position, MarkDamage, false);
        if (last < HurtAt && HurtAt <= now) Hurt?.Hurt();
        for (int i = 0; i < bursts.Count; i++)
            if (last < bursts[i].At && bursts[i].At <= now) bursts[i].Burst.Play();
        last = now;
    }
}
