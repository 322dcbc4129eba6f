using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Gallery;

/// <summary>
/// One screen with the whole visual language for review: the street, the hero among every enemy type and
/// the bosses, hit sparks and fire, a fist trail, a throw arc, a danger zone and (from the UI) health bars.
/// Landscape windows get one row; portrait windows two rows under a high camera.
/// </summary>
public static class GalleryScene
{
    public const int BuildIndex = 90;
    public const string Name = "Gallery";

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

        StreetBackdrop.Build(null, 30f);

        var layout = new SceneObject("Lineup").AddComponent<AspectLayout>();
        var cast = new List<CharacterLook>(CharacterLooks.Enemies);
        cast.Insert(6, CharacterLooks.Hero);
        cast.Add(CharacterLooks.Kingpin);
        var rigs = new List<CharacterRig>();
        for (int i = 0; i < cast.Count; i++)
        {
            var look = cast[i];
            var root = new SceneObject(look.Name);
            var rig = CharacterBuilder.Build(root, look);
            rigs.Add(rig);
            var landscape = new Vector3(LandscapeX(i, cast.Count), 0f, 0f);
            var portrait = PortraitSpot(i, cast.Count);
            root.Transform.Position = landscape;
            layout.Add(root.Transform, landscape, portrait);
            // Everyone turns a little toward the hero in the middle; the head looks at the camera.
            float turn = i < 6 ? 16f : i > 6 ? -16f : 0f;
            root.Transform.Rotation = Rotations.Euler(0f, turn, 0f);
            var head = rig.Bone(RigBones.Head);
            head.LocalRotation = Rotations.Euler(0f, -turn * 0.8f, 0f);
        }
        BackRowBosses(layout);

        var hero = rigs[6];
        Effects(hero, rigs, layout);
        DangerZone(hero.Transform, layout);

        GalleryWidgets.Build();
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
        // Two staggered rows: the back row on the far lane, the front row nearer, the hero front and centre.
        int[] back = [0, 1, 2, 3, 4, count - 1];
        int[] front = [5, 7, 8, 6, 9, 10, 11];
        int slot = System.Array.IndexOf(back, i);
        if (slot >= 0) return new Vector3(-3.25f + slot * 1.3f, 0f, -1.25f);
        return new Vector3(-3.9f + System.Array.IndexOf(front, i) * 1.3f, 0f, 1.35f);
    }

    private static void BackRowBosses(AspectLayout layout)
    {
        // The other two bosses wait on the far pavement, wide of the lineup.
        var looks = new[] { CharacterLooks.Slugger, CharacterLooks.Warlord };
        var landscape = new[] { new Vector3(-8.9f, 0f, -3.6f), new Vector3(8.9f, 0f, -3.6f) };
        // A portrait view is too narrow for them; they step out of it.
        var portrait = new[] { new Vector3(-14f, 0f, -3.7f), new Vector3(14f, 0f, -3.7f) };
        for (int i = 0; i < 2; i++)
        {
            var root = new SceneObject(looks[i].Name);
            CharacterBuilder.Build(root, looks[i]);
            root.Transform.Position = landscape[i];
            root.Transform.Rotation = Rotations.Euler(0f, i == 0 ? 20f : -20f, 0f);
            layout.Add(root.Transform, landscape[i], portrait[i]);
        }
    }

    private static void Effects(CharacterRig hero, List<CharacterRig> rigs, AspectLayout layout)
    {
        // Hit sparks flying off the hero's right fist, as when a blow lands.
        var sparks = new SceneObject("Hit sparks", hero.Bone("Hand.R"));
        sparks.Transform.LocalPosition = new Vector3(0f, -0.12f, 0f);
        var hit = sparks.AddComponent<ParticleSystem>();
        hit.Duration = 0.7f;
        hit.EmissionRate = 0f;
        hit.Bursts.Add(new ParticleBurst(0f, 18));
        hit.Shape = EmitterShape.Sphere;
        hit.Radius = 0.05f;
        hit.StartSpeed = new FloatRange(1.5f, 3.2f);
        hit.StartLifetime = new FloatRange(0.25f, 0.45f);
        hit.StartSize = new FloatRange(0.09f, 0.18f);
        hit.StartColor = Color.FromHex("#FFD34A");
        hit.ColorOverLife = new Gradient((0f, Color.White), (0.5f, Color.FromHex("#FF9A3C")), (1f, Color.FromHex("#FF4B2A").WithAlpha(0f)));
        hit.SizeOverLife = new FloatRange(1f, 0.3f);
        hit.Drag = 3f;
        hit.SimulationSpace = SimulationSpace.World;
        hit.Additive = true;

        // Fire licking off the molotov's rag.
        var molotov = rigs.Find(static r => r.Look.Weapon == WeaponKind.Molotov);
        if (molotov != null)
        {
            var fire = new SceneObject("Fire", molotov.Bone("Weapon.R"));
            fire.Transform.LocalPosition = new Vector3(0f, 0.56f, 0f);
            var flame = fire.AddComponent<ParticleSystem>();
            flame.EmissionRate = 26f;
            flame.ConeAngle = 12f;
            flame.Radius = 0.04f;
            flame.StartSpeed = new FloatRange(0.4f, 0.8f);
            flame.StartLifetime = new FloatRange(0.35f, 0.6f);
            flame.StartSize = new FloatRange(0.08f, 0.14f);
            flame.StartColor = Color.FromHex("#FFC23A");
            flame.ColorOverLife = new Gradient((0f, Color.White), (0.6f, Color.FromHex("#FF6A1F")), (1f, Color.FromHex("#FF6A1F").WithAlpha(0f)));
            flame.SizeOverLife = new FloatRange(1f, 0.2f);
            flame.SimulationSpace = SimulationSpace.World;
            flame.Additive = true;
        }

        // Dust kicked up at the boss's feet.
        var boss = rigs[rigs.Count - 1];
        var dustAt = new SceneObject("Dust", boss.Transform);
        dustAt.Transform.LocalPosition = new Vector3(0f, 0.05f, 0.2f);
        var dust = dustAt.AddComponent<ParticleSystem>();
        dust.EmissionRate = 7f;
        dust.ConeAngle = 70f;
        dust.Radius = 0.5f;
        dust.StartSpeed = new FloatRange(0.2f, 0.5f);
        dust.StartLifetime = new FloatRange(0.8f, 1.4f);
        dust.StartSize = new FloatRange(0.25f, 0.45f);
        dust.StartColor = Color.FromHex("#E8DCC8").WithAlpha(0.55f);
        dust.ColorOverLife = new Gradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (1f, Color.White.WithAlpha(0f)));
        dust.SizeOverLife = new FloatRange(0.6f, 1.6f);
        dust.SimulationSpace = SimulationSpace.World;

        // A fist trail sweeping round in front of the hero.
        var trailHome = new SceneObject("Trail home");
        layout.Add(trailHome.Transform, hero.Transform.Position + new Vector3(0.55f, 1.45f, 0.6f), new Vector3(0f, 1.45f, 1.95f));
        var fist = new SceneObject("Trail fist", trailHome.Transform);
        var orbit = fist.AddComponent<OrbitMotion>();
        orbit.Radius = 0.45f;
        orbit.Speed = 0.9f;
        var trail = fist.AddComponent<TrailRenderer>();
        trail.Time = 0.45f;
        trail.WidthStart = 0.16f;
        trail.WidthEnd = 0f;
        trail.ColorStart = Color.White.WithAlpha(0.9f);
        trail.ColorEnd = Color.FromHex("#7FD0FF").WithAlpha(0f);

        // A throw arc from the grenade thrower's hand toward the hero, thinning as it goes.
        var grenade = rigs.Find(static r => r.Look.Weapon == WeaponKind.Grenade);
        if (grenade != null)
        {
            var arc = new SceneObject("Throw arc").AddComponent<LineRenderer>();
            arc.WidthStart = 0.07f;
            arc.WidthEnd = 0.025f;
            arc.ColorStart = Color.White.WithAlpha(0.95f);
            arc.ColorEnd = Color.FromHex("#FFD54A").WithAlpha(0.8f);
            var follow = arc.SceneObject.AddComponent<ArcLine>();
            follow.From = grenade.Bone("Weapon.R");
            follow.To = hero.Bone(RigBones.Head);
            follow.Height = 1.1f;
        }
    }

    private static void DangerZone(Transform hero, AspectLayout layout)
    {
        var zone = new SceneObject("Danger zone");
        zone.Transform.LocalScale = new Vector3(1.3f, 1f, 1.9f);
        var zr = zone.AddComponent<ShapeRenderer>();
        zr.Shape = Shape.Plane;
        zr.SharedMaterial = new Material("Danger zone") { Unlit = true, Transparent = true, MainTexture = DecalTextures.DangerZone() };
        layout.Add(zone.Transform, hero.Position + new Vector3(0f, 0.025f, 1.15f), new Vector3(0f, 0.025f, 2.45f));

        var sign = new SceneObject("Warning sign");
        sign.Transform.LocalScale = new Vector3(0.62f, 1f, 0.62f);
        sign.Transform.LocalEulerAngles = new Vector3(80f, 0f, 0f);
        var sr = sign.AddComponent<ShapeRenderer>();
        sr.Shape = Shape.Plane;
        sr.SharedMaterial = new Material("Warning sign") { Unlit = true, Transparent = true, MainTexture = DecalTextures.WarningSign() };
        layout.Add(sign.Transform, hero.Position + new Vector3(0f, 0.33f, 2.25f), new Vector3(0f, 0.33f, 3.55f));
    }
}
