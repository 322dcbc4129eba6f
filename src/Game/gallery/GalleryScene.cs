using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Gallery;

/// <summary>
/// One screen with the whole visual language for review, every piece built by the game's own builders so it
/// shows exactly what the fight draws: the street in each area's look in turn, the hero with its head-up bar among every enemy kind and the
/// bosses, the bursts, a blow's trail, a danger zone and a throw arc, the widgets and the hero's skins. Landscape windows get one
/// row; portrait windows two rows under a high camera.
/// </summary>
public static class GalleryScene
{
    public const int BuildIndex = 90;
    public const string Name = "Gallery";

    /// <summary>Where the hero stands in the front row, between the enemy kinds.</summary>
    private const int HeroSlot = 6;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(BuildIndex, Name, Build);

    public static void Build()
    {
        var camera = new SceneObject("Main Camera");
        var cam = camera.AddComponent<Camera>();
        cam.IsMain = true;
        cam.Near = 1f;
        cam.Far = 160f;
        cam.BackgroundColor = RenderSettings.Current.FogColor;
        var framing = camera.AddComponent<StageFraming>();
        framing.LandscapeEye = new Vector3(0f, 2.5f, 15.6f);
        framing.LandscapeTarget = new Vector3(0f, 1.7f, 0f);
        framing.LandscapeFieldOfView = 30f;

        var effects = EffectsTuning.Load();
        var areas = AreasLoader.Build(AreasLoader.Load(Runtime.Current.Resources));
        var street = EndlessStreetBuilder.Build(effects, null, AreasLoader.Looks(areas));

        var layout = new SceneObject("Lineup").AddComponent<AspectLayout>();
        var hero = Hero(effects);
        street.heroObj = hero;
        var file = EnemiesLoader.Load(Runtime.Current.Resources);
        var kit = new EnemyKit();
        // The front row: every enemy kind facing the hero in the middle, as they come at it, and the first boss at the end.
        var cast = new List<SceneObject>();
        foreach (var t in file.types) cast.Add(Enemy(t, kit, boss: false, fromLeft: cast.Count < HeroSlot));
        cast.Insert(HeroSlot, hero);
        cast.Add(Enemy(file.bosses[0], kit, boss: true, fromLeft: false));
        for (int i = 0; i < cast.Count; i++)
        {
            var landscape = new Vector3(LandscapeX(i, cast.Count), 0f, 0f);
            cast[i].Transform.Position = landscape;
            layout.Add(cast[i].Transform, landscape, PortraitSpot(i, cast.Count));
        }
        BackRowBosses(file, kit, layout);

        var cues = new SceneObject("Cues").AddComponent<GalleryCues>();
        Effects(cues, hero, cast, layout);
        GalleryWidgets.Build();
        GallerySkins.Build();
        GalleryAreas.Build(street, areas);
    }

    /// <summary>The hero as the fight builds it, its head-up bar shown three quarters full.</summary>
    private static SceneObject Hero(EffectsTuning effects)
    {
        var hero = HeroBuilder.Build(HeroTuning.Load());
        var health = HeroHealthBuilder.Attach(hero, HealthTuning.Load());
        HeroTrailsBuilder.Attach(hero.GetComponent<CharacterRig>()!, effects);
        health.currentHeath = 0.75f * health.maxHealth;
        health.UpdateHeathUi();
        health.AppearHeroHudVisual();
        return hero;
    }

    /// <summary>
    /// An enemy as the spawner places it, posing: it neither walks in nor runs on the spot, and its bar is hidden,
    /// since a bar over every head would hide the faces.
    /// </summary>
    private static SceneObject Enemy(EnemyTuning t, EnemyKit kit, bool boss, bool fromLeft)
    {
        var enemy = EnemyBuilder.Template(t, kit, boss).Instantiate(Vector3.Zero, Rotations.Euler(0f, fromLeft ? 90f : -90f, 0f));
        EnemySpawner.Orient(enemy, fromLeft);
        enemy.GetComponent<EnemyMover>()!.Enabled = false;
        enemy.GetComponent<EnemyAnimControl>()!.Enabled = false;
        enemy.GetComponent<EnemyHealth>()!.enemyHelathSlider!.SceneObject.SetActive(false);
        return enemy;
    }

    private static float LandscapeX(int i, int count)
    {
        // Regular fighters a step apart; the boss at the end needs a wider step.
        const float step = 1.08f;
        float start = -6.95f;
        return i < count - 1 ? start + i * step : start + (count - 2) * step + 1.62f;
    }

    private static Vector3 PortraitSpot(int i, int count)
    {
        // Two staggered rows: the back row on the far lane, the front row nearer, the hero front and centre with
        // the enemy it strikes on its right.
        int[] back = [0, 1, 2, 3, 4, count - 1];
        int[] front = [5, 8, 9, 6, 7, 10, 11];
        int slot = System.Array.IndexOf(back, i);
        if (slot >= 0) return new Vector3(-3.25f + slot * 1.3f, 0f, -1.25f);
        return new Vector3(-3.9f + System.Array.IndexOf(front, i) * 1.3f, 0f, 1.35f);
    }

    private static void BackRowBosses(EnemiesFile file, EnemyKit kit, AspectLayout layout)
    {
        // The other two bosses wait on the far pavement, wide of the lineup.
        var landscape = new[] { new Vector3(-8.9f, 0f, -3.6f), new Vector3(8.9f, 0f, -3.6f) };
        // A portrait view is too narrow for them; they step out of it.
        var portrait = new[] { new Vector3(-14f, 0f, -3.7f), new Vector3(14f, 0f, -3.7f) };
        for (int i = 0; i < 2; i++)
        {
            var boss = Enemy(file.bosses[i + 1], kit, boss: true, fromLeft: i == 0);
            boss.Transform.Position = landscape[i];
            layout.Add(boss.Transform, landscape[i], portrait[i]);
        }
    }

    /// <summary>
    /// The game's effects where the fight plays them, timed on the cues' beat so that each is in full flight a second
    /// in, when a screenshot is taken: the hero's blow and the sparks off the enemy beside it at its impact, the
    /// hero's own hit, the hammer's dust, a grenade's landing zone marked in front of the hero, and the molotov's
    /// fire and the grenade's blast where short throws land. Of the enemies' bars only the struck one's shows.
    /// </summary>
    private static void Effects(GalleryCues cues, SceneObject hero, List<SceneObject> cast, AspectLayout layout)
    {
        const float blow = 0.8f;
        cues.Hero = hero.GetComponent<HeroAnimControl>();
        cues.BlowAt = blow;
        // The hero faces right, at the enemy beside it.
        var struck = cast[HeroSlot + 1].GetComponent<EnemyHealth>()!;
        struck.enemyHelathSlider!.SceneObject.SetActive(true);
        cues.Struck = struck;
        cues.Add(struck.enemyHitPaticle!, blow + HeroClipTimings.PunchOne.Impact);
        cues.Add(hero.GetComponent<HeroHealth>()!.heroDamageParticle!, 0.9f);
        for (int i = 0; i < cast.Count; i++)
        {
            var attack = cast[i].GetComponent<EnemyAttackSystem>();
            if (attack == null) continue;
            // A portrait view has no room in front of the back row; the throws land before the front row's ends.
            if (attack.enemyType == EnemyType.Hammer) cues.Add(attack.hammerHitParticle!, 0.8f);
            else if (attack.enemyType == EnemyType.Molotov) Landing(cues, cast[i], new Vector3(2.6f, 0f, 2.5f), layout, 0.6f);
            else if (attack.enemyType == EnemyType.Grenade)
            {
                Landing(cues, cast[i], new Vector3(-2.6f, 0f, 2.5f), layout, 0.85f);
                Aim(cues, cast[i], hero, layout);
            }
        }
    }

    /// <summary>The thrower's explosive going off on the street in front of it, at <paramref name="at"/> into each beat.</summary>
    private static void Landing(GalleryCues cues, SceneObject thrower, Vector3 portrait, AspectLayout layout, float at)
    {
        var burst = thrower.GetComponentInChildren<ExplosiveThrowable>()!.explosiveParticle!;
        layout.Add(burst.Transform, thrower.Transform.Position + new Vector3(0.54f, 0f, 1.2f), portrait);
        cues.Add(burst, at);
    }

    /// <summary>The grenade's landing zone marked in front of the hero, and the throw's arc from the grenadier's hand to the hero.</summary>
    private static void Aim(GalleryCues cues, SceneObject grenadier, SceneObject hero, AspectLayout layout)
    {
        var zone = grenadier.GetComponentInChildren<ExplosiveThrowable>()!.redZone!;
        layout.Add(zone.Transform, hero.Transform.Position + new Vector3(0f, 0f, 1.15f), new Vector3(0f, 0f, 2.45f));
        cues.DangerZone = zone;

        // The game draws no arc; the line shows the throw's path, thinning toward the hero.
        var arc = new SceneObject("Throw arc").AddComponent<LineRenderer>();
        arc.WidthStart = 0.07f;
        arc.WidthEnd = 0.025f;
        arc.ColorStart = Color.White.WithAlpha(0.95f);
        arc.ColorEnd = Color.FromHex("#FFD54A").WithAlpha(0.8f);
        var follow = arc.SceneObject.AddComponent<ArcLine>();
        follow.From = grenadier.GetComponentInChildren<CharacterRig>()!.Bone(RigBones.WeaponR);
        follow.To = hero.GetComponent<CharacterRig>()!.Bone(RigBones.Head);
        follow.Height = 1.1f;
    }
}
