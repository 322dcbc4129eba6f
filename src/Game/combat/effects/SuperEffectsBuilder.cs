using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Builds the four super moves' effects on a hero and the <see cref="SuperAnimationEvents"/> that its clips run them
/// by, and the earth move's slam on its <see cref="HeroAttackDodge"/> if it has one. Everything waits, stopped and
/// hidden, for the clips' events. The effects run along world x, whichever way the figure itself is turned.
/// </summary>
public static class SuperEffectsBuilder
{
    /// <summary>The bone the travelling effects' animators move, under each effect's rig.</summary>
    public const string TravelBone = "Travel";

    // Where the enemies come in from, so the walls and beams sweep the whole stage.
    private const float StageReach = 9.5f;

    // The walls of fire burn either side of the spinning hero until they run.
    private const float WallStart = 1.1f;

    // The palms at the laser move's hold, out to each side at shoulder height.
    private static readonly Vector3 Palm = new(0.84f, 1.31f, 0.02f);
    private static readonly Vector3 Fist = new(0f, -0.08f, 0f);

    private static readonly Color Pink = Color.FromHex("#FF5FA2");
    private static readonly Color Violet = Color.FromHex("#8A6CFF");
    private static readonly Color Ice = Color.FromHex("#8FD3FF");

    // Cartoon flames: hard-edged blobs from white-yellow through orange to red, gone before they turn to smoke.
    private static readonly Gradient Flames = new(
        (0f, Color.FromHex("#FFF0A0")), (0.1f, Color.FromHex("#FFD23A")), (0.45f, Color.FromHex("#FF8A1F")),
        (0.75f, Color.FromHex("#E8402E")), (1f, Color.FromHex("#B82A3A").WithAlpha(0f)));
    private static readonly Gradient LaserGlow = new((0f, Color.White), (0.45f, Pink), (1f, Violet.WithAlpha(0f)));
    // Sparks drawn over the scene, not added to it, so they hold their blue against the daylight.
    private static readonly Gradient Electric = new((0f, Color.White), (0.35f, Ice), (0.7f, Color.FromHex("#6A4BFF")), (1f, Violet.WithAlpha(0f)));

    /// <param name="realTime">The effects run on real time, as the unlock preview does while the game is frozen.</param>
    public static SuperAnimationEvents Attach(SceneObject hero, bool realTime = false)
    {
        var rig = hero.GetComponent<CharacterRig>()!;
        var root = new SceneObject(hero.Runtime, "Super Effects", hero.Transform);
        root.Transform.Rotation = Quaternion.Identity;
        var handR = rig.Bone(RigBones.HandR);
        var handL = rig.Bone(RigBones.HandL);

        var slam = BurstRecipes.SuperSlam.Attach(root.Transform, new Vector3(0f, 0.15f, 0.2f));
        var attack = hero.GetComponent<HeroAttackDodge>();
        if (attack != null) attack.particleSuper = slam;
        else hero.AddComponent(new SuperSlamRelay { slam = slam });

        var laserController = TravelController("Laser impact", StageReach - Palm.X, 0.55f);
        var fireController = TravelController("Firestorm side", StageReach - WallStart, 0.8f);
        // The laser move holds its arms out to both sides: the right palm (.R) points to the stage's left.
        var effects = hero.AddComponent(new SuperAnimationEvents
        {
            superEarthParticle = Shockwave(root.Transform),
            firestormCenter = FireCentre(root.Transform),
            firestormSides = [FireSide(root.Transform, -1f, fireController), FireSide(root.Transform, 1f, fireController)],
            thunderStormSpark = StormSpark(root.Transform),
            thunderStormHit = Lightning(root.Transform),
            thunderInHand = [HandSpark(handR)],
            laserHandLeft = LaserHand(handR, "Laser Hand L"),
            laserHandRight = LaserHand(handL, "Laser Hand R"),
            laserImpactLeft = LaserImpact(root.Transform, -1f, laserController),
            laserImpactRight = LaserImpact(root.Transform, 1f, laserController),
        });
        if (realTime) RunOnRealTime(hero, root);
        return effects;
    }

    /// <summary>
    /// Two states on a one-bone rig: "hold" keeps <see cref="TravelBone"/> at the rig, "travel" runs it
    /// <paramref name="distance"/> along the rig's x in <paramref name="seconds"/> and keeps it there, for as long as
    /// <see cref="SuperAnimationEvents.MoveParameter"/> is true.
    /// </summary>
    public static AnimatorController TravelController(string name, float distance, float seconds)
    {
        var hold = new AnimationClip("hold", 1f, loop: true).Move(TravelBone, 0f, Vector3.Zero).Move(TravelBone, 1f, Vector3.Zero);
        var travel = new AnimationClip("travel", seconds).Move(TravelBone, 0f, Vector3.Zero).Move(TravelBone, seconds, new Vector3(distance, 0f, 0f));
        const string move = SuperAnimationEvents.MoveParameter;
        return new AnimatorController(name).Bool(move)
            .State("hold", hold).State("travel", travel).StartIn("hold")
            .Transition(new AnimatorTransition("hold", "travel").When(move).Fade(0f))
            .Transition(new AnimatorTransition("travel", "hold").WhenNot(move).Fade(0f));
    }

    /// <summary>Earth: the ring racing out over the street, the cracks under the fists, the stones and the dust thrown up.</summary>
    private static GroundShockwave Shockwave(Transform root)
    {
        var obj = new SceneObject(root.SceneObject.Runtime, "Earth Shockwave", root);
        var at = new Vector3(0f, 0.1f, 0f);
        return obj.AddComponent(new GroundShockwave
        {
            // Decals sit clear of the street, the ring over the cracks.
            ring = Decal(obj.Transform, "Shock Ring", 0.04f, 1f, new Material("Shock ring") { Color = Color.FromHex("#FFF6E6"), Unlit = true, Transparent = true, MainTexture = EffectTextures.ShockRing }),
            cracks = Decal(obj.Transform, "Cracks", 0.03f, 3.4f, new Material("Cracks") { Unlit = true, Transparent = true, MainTexture = EffectTextures.Cracks }),
            bursts = [BurstRecipes.QuakeStones.Attach(obj.Transform, at)],
            dust = Emitter(obj.Transform, "Quake Dust", at, new ParticleSystem
            {
                EmissionRate = 0f,
                Shape = EmitterShape.Cone,
                Radius = 0.3f,
                ConeAngle = 50f,
                StartLifetime = new FloatRange(0.5f, 0.9f),
                StartSpeed = new FloatRange(0.4f, 1.4f),
                StartSize = new FloatRange(0.45f, 0.85f),
                SizeOverLife = new FloatRange(0.6f, 1.5f),
                ColorOverLife = new Gradient((0f, Color.FromHex("#F2E7CF")), (0.6f, Color.FromHex("#E0D4C0")), (1f, Color.FromHex("#C9BCA8").WithAlpha(0f))),
                Texture = EffectTextures.Blob,
                SimulationSpace = SimulationSpace.World,
                MaxParticles = 140,
            }),
        });
    }

    private static ShapeRenderer Decal(Transform parent, string name, float height, float size, Material material)
    {
        var obj = new SceneObject(parent.SceneObject.Runtime, name, parent);
        obj.Transform.LocalPosition = new Vector3(0f, height, 0f);
        obj.Transform.LocalScale = new Vector3(size, 1f, size);
        var r = obj.AddComponent<ShapeRenderer>();
        r.Shape = Shape.Plane;
        r.SharedMaterial = material;
        return r;
    }

    /// <summary>Firestorm: the blaze that wraps the spinning hero, for the length of the move.</summary>
    private static ParticleSystem FireCentre(Transform root) => Emitter(root, "Firestorm Centre", new Vector3(0f, 0.05f, 0f), new ParticleSystem
    {
        Loop = false,
        Duration = 1.4f,
        EmissionRate = 45f,
        Shape = EmitterShape.Cone,
        Radius = 0.9f,
        ConeAngle = 10f,
        StartLifetime = new FloatRange(0.35f, 0.6f),
        StartSpeed = new FloatRange(1.5f, 3f),
        StartSize = new FloatRange(0.35f, 0.65f),
        SizeOverLife = new FloatRange(1f, 0.2f),
        ColorOverLife = Flames,
        Texture = EffectTextures.Blob,
        MaxParticles = 90,
        SimulationSpace = SimulationSpace.World,
    });

    /// <summary>Firestorm: a wall of fire beside the hero that runs out to one end of the stage, leaving its flames behind.</summary>
    private static ParticleSystem FireSide(Transform root, float side, AnimatorController controller)
    {
        var rig = Rig(root, side < 0f ? "Firestorm Side L" : "Firestorm Side R", new Vector3(side * WallStart, 0.9f, 0f), side, controller);
        var wall = Emitter(rig, TravelBone, Vector3.Zero, new ParticleSystem
        {
            EmissionRate = 240f,
            Shape = EmitterShape.Sphere,
            Radius = 0.45f,
            StartLifetime = new FloatRange(0.45f, 0.8f),
            StartSpeed = new FloatRange(0.3f, 1.5f),
            StartSize = new FloatRange(0.7f, 1.2f),
            SizeOverLife = new FloatRange(1f, 0.2f),
            GravityModifier = -0.5f,
            ColorOverLife = Flames,
            Texture = EffectTextures.Blob,
            MaxParticles = 220,
            SimulationSpace = SimulationSpace.World,
        });
        // Flames are born over the wall's whole height, so its running front stands tall at once.
        wall.Transform.LocalScale = new Vector3(1f, 2.1f, 1f);
        return wall;
    }

    /// <summary>Thunder: the crackle of sparks around the hero while the storm gathers.</summary>
    private static ParticleSystem StormSpark(Transform root) => Emitter(root, "Thunder Storm Spark", new Vector3(0f, 1.1f, 0f), new ParticleSystem
    {
        EmissionRate = 150f,
        Shape = EmitterShape.Sphere,
        Radius = 0.9f,
        StartLifetime = new FloatRange(0.1f, 0.25f),
        StartSpeed = new FloatRange(1f, 3.5f),
        StartSize = new FloatRange(0.1f, 0.22f),
        ColorOverLife = Electric,
        SimulationSpace = SimulationSpace.World,
    });

    /// <summary>Thunder: the charge held in the raised fist.</summary>
    private static ParticleSystem HandSpark(Transform fist) => Emitter(fist, "Thunder In Hand", Fist, new ParticleSystem
    {
        EmissionRate = 80f,
        Shape = EmitterShape.Sphere,
        Radius = 0.08f,
        StartLifetime = new FloatRange(0.1f, 0.2f),
        StartSpeed = new FloatRange(0.5f, 2.2f),
        StartSize = new FloatRange(0.2f, 0.5f),
        ColorOverLife = Electric,
        SimulationSpace = SimulationSpace.Local,
    });

    /// <summary>Thunder: bolts down onto the stage at both sides, nearest first, where the enemies stand.</summary>
    private static LightningStrikes Lightning(Transform root)
    {
        var runtime = root.SceneObject.Runtime;
        var obj = new SceneObject(runtime, "Thunder Storm Hit", root);
        float[] spots = [1.4f, -1.4f, 2.9f, -2.9f, 4.4f, -4.4f];
        var glows = new LineRenderer[spots.Length];
        var cores = new LineRenderer[spots.Length];
        var branches = new LineRenderer[spots.Length];
        // A purple glow, not added light: it has to show against a bright sky.
        var purple = Color.FromHex("#6A4BFF").WithAlpha(0.9f);
        for (int i = 0; i < spots.Length; i++)
        {
            var bolt = new SceneObject(runtime, "Bolt", obj.Transform);
            glows[i] = bolt.AddComponent(new LineRenderer { WidthStart = 0.34f, WidthEnd = 0.3f, ColorStart = purple });
            cores[i] = new SceneObject(runtime, "Core", bolt.Transform).AddComponent(new LineRenderer { WidthStart = 0.12f, WidthEnd = 0.1f, ColorStart = Color.White });
            branches[i] = new SceneObject(runtime, "Branch", bolt.Transform).AddComponent(new LineRenderer { WidthStart = 0.16f, WidthEnd = 0.04f, ColorStart = purple });
        }
        return obj.AddComponent(new LightningStrikes
        {
            glows = glows,
            cores = cores,
            branches = branches,
            spots = spots,
            landing = [BurstRecipes.BoltFlash.Attach(obj.Transform, Vector3.Zero), BurstRecipes.BoltSparks.Attach(obj.Transform, Vector3.Zero)],
        });
    }

    /// <summary>Laser: the glow in a palm that the beam leaves from.</summary>
    private static ParticleSystem LaserHand(Transform hand, string name) => Emitter(hand, name, Fist, new ParticleSystem
    {
        EmissionRate = 60f,
        Shape = EmitterShape.Sphere,
        Radius = 0.05f,
        StartLifetime = new FloatRange(0.1f, 0.16f),
        StartSpeed = new FloatRange(0f, 0.3f),
        StartSize = new FloatRange(0.45f, 0.7f),
        ColorOverLife = LaserGlow,
        SimulationSpace = SimulationSpace.Local,
        Additive = true,
    });

    /// <summary>
    /// Laser: the sparks where a beam strikes, running out along the stage; it carries the beam's line and the beam's
    /// glow, a trail it leaves along its path while it shoots. Added light washes out over the bright street, so the
    /// glow is drawn over it, under the line: its pink gives the white beam its colour.
    /// </summary>
    private static ParticleSystem LaserImpact(Transform root, float side, AnimatorController controller)
    {
        var rig = Rig(root, side < 0f ? "Laser Impact L" : "Laser Impact R", new Vector3(side * Palm.X, Palm.Y, Palm.Z), side, controller);
        var impact = Emitter(rig, TravelBone, Vector3.Zero, new ParticleSystem
        {
            EmissionRate = 120f,
            Shape = EmitterShape.Sphere,
            Radius = 0.12f,
            StartLifetime = new FloatRange(0.15f, 0.35f),
            StartSpeed = new FloatRange(2f, 5f),
            StartSize = new FloatRange(0.1f, 0.38f),
            ColorOverLife = LaserGlow,
            SimulationSpace = SimulationSpace.World,
            Additive = true,
        });
        var beam = impact.SceneObject.AddComponent(new LineRenderer
        {
            PositionCount = 2,
            WidthStart = 0.26f,
            WidthEnd = 0.18f,
            ColorStart = new Color(1f, 0.8f, 0.92f),
            ColorEnd = new Color(1f, 0.7f, 0.88f),
            Additive = true,
        });
        beam.Enabled = false;
        impact.SceneObject.AddComponent(new TrailRenderer
        {
            Time = 0.9f,
            WidthStart = 0.62f,
            WidthEnd = 0.42f,
            ColorStart = Pink.WithAlpha(0.85f),
            ColorEnd = Violet.WithAlpha(0f),
            MinVertexDistance = 0.25f,
            Emitting = false,
        });
        return impact;
    }

    /// <summary>An effect's rig: an animator on the <paramref name="controller"/> moving the rig's <see cref="TravelBone"/>, turned to run toward <paramref name="side"/>.</summary>
    private static Transform Rig(Transform root, string name, Vector3 at, float side, AnimatorController controller)
    {
        var rig = new SceneObject(root.SceneObject.Runtime, name, root);
        rig.Transform.LocalPosition = at;
        if (side < 0f) rig.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        rig.AddComponent(new Animator { Controller = controller });
        return rig.Transform;
    }

    /// <summary>A stream of particles on an object of its own, stopped until the clips play it.</summary>
    private static ParticleSystem Emitter(Transform parent, string name, Vector3 at, ParticleSystem system)
    {
        var obj = new SceneObject(parent.SceneObject.Runtime, name, parent);
        obj.Transform.LocalPosition = at;
        system.PlayOnAwake = false;
        return obj.AddComponent(system);
    }

    // Everything built here that keeps time: the figure's particles (the palms' too), the rigs, the glow trails and the two timed effects.
    private static void RunOnRealTime(SceneObject hero, SceneObject root)
    {
        var systems = new List<ParticleSystem>();
        hero.GetComponentsInChildren(systems, includeInactive: true);
        foreach (var s in systems) s.UseUnscaledTime = true;
        var animators = new List<Animator>();
        root.GetComponentsInChildren(animators, includeInactive: true);
        foreach (var a in animators) a.UseUnscaledTime = true;
        var trails = new List<TrailRenderer>();
        root.GetComponentsInChildren(trails, includeInactive: true);
        foreach (var t in trails) t.UseUnscaledTime = true;
        root.GetComponentInChildren<GroundShockwave>(includeInactive: true)!.useUnscaledTime = true;
        root.GetComponentInChildren<LightningStrikes>(includeInactive: true)!.useUnscaledTime = true;
    }
}
