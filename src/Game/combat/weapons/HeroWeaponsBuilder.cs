using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Puts the hero's weapons together: each weapon's model in the hand with its record, its trail and the sparks of
/// its arrival, the weapon system on the hero with the anchors of both hands and the chips of a breaking weapon,
/// and the pickup that brings a weapon.
/// </summary>
public static class HeroWeaponsBuilder
{
    // The near hand swings and throws: the right one facing right, the left one mirrored.
    private const string RightHand = RigBones.WeaponR, LeftHand = RigBones.WeaponL;

    // The sledgehammer is gripped low on its handle, its head up; the shield is strapped on over the fist, its face
    // turned halfway between the foe ahead and the camera.
    private static readonly Vector3 HammerGrip = new(0f, 0.43f, 0f);
    private static readonly Vector3 ShieldGrip = new(0f, 0f, -0.12f);
    private static readonly Quaternion ShieldTurn = Rotations.Euler(0f, 230f, 0f);

    // Where the trail runs from: the hammer's head, the shield's middle.
    private static readonly Vector3 HammerTrail = new(0f, 0.42f, 0f);

    private static readonly Color TrailHead = Color.FromHex("#FFE3A6").WithAlpha(0.95f);
    private static readonly Color TrailTail = Color.FromHex("#FFC83D").WithAlpha(0f);
    private const float TrailTime = 0.25f, TrailWidth = 0.3f;

    private static readonly Vector3 PickupHeight = new(0f, 1.15f, 0f);
    // A little larger on the stage than in the hand, to read from afar.
    private const float LookScale = 1.2f;
    private const float PickupReach = 0.6f;
    private static readonly Color PickupGold = Color.FromHex("#FFC83D");
    private static readonly Color GlowHigh = new(0.4f, 0.3f, 0.06f);
    private static readonly Color GlowLow = new(0.12f, 0.08f, 0f);
    private const float GlowPeriod = 1.2f;

    // Painted once and shared by every pickup.
    private static readonly Texture GlowTexture = DecalTextures.PickupGlow();
    private static readonly Texture BeamTexture = DecalTextures.PickupBeam();

    // The beam shows up to half its height.
    private const float BeamHeight = 4f;

    /// <summary>The weapon system on <paramref name="hero"/> with both weapons from <paramref name="file"/>, hidden until armed.</summary>
    public static HeroWeaponSystem Attach(SceneObject hero, WeaponsFile file)
    {
        var rig = hero.GetComponent<CharacterRig>()!;
        var right = rig.Bone(RightHand);
        var icons = WeaponsLoader.Icons(file);
        var objects = new SceneObject[file.weapons.Count];
        var trails = new List<TrailRenderer>();
        for (int i = 0; i < objects.Length; i++)
        {
            var kind = (HeroWeapons)(i + 1);
            var obj = Held(right, kind, file.weapons[i].title);
            var model = obj.Transform.GetChild(0);
            trails.Add(Trail(model, kind == HeroWeapons.Hammer ? HammerTrail : Vector3.Zero));
            obj.AddComponent(new HeroWeapon
            {
                title = file.weapons[i].title,
                weaponIcon = icons[i],
                weaponIndex = i,
                weaponAppearParticle = BurstRecipes.WeaponAppear.Attach(obj.Transform, Vector3.Zero),
            });
            obj.SetActive(false);
            objects[i] = obj;
        }
        var fx = hero.GetComponent<ParticlesFxManager>();
        if (fx != null) fx.weaponTrails = trails.ToArray();
        return hero.AddComponent(new HeroWeaponSystem
        {
            weaponHolderRight = right,
            weaponHolderLeft = rig.Bone(LeftHand),
            weaponHolder = new SceneObject(hero.Runtime, "Hero Weapon Holder").Transform,
            weapons = objects,
            weaponBreakParticle = BurstRecipes.WeaponBreak.Attach(hero.Transform, Vector3.Zero),
            closeAttackRange = file.closeAttackRange,
            throwSpeed = file.throwSpeed,
            maxHitCount = file.maxHitCount,
            addedDamagePercentageForWeapon = file.addedDamagePercentageForWeapon,
        });
    }

    /// <summary>The model of <paramref name="kind"/> in the hand of a preview figure, on the preview's layer, hidden until its clip plays.</summary>
    public static SceneObject Prop(SceneObject figure, HeroWeapons kind)
    {
        var prop = Held(figure.GetComponent<CharacterRig>()!.Bone(RightHand), kind, kind + " Prop");
        SetLayer(prop.Transform, figure.Layer);
        prop.SetActive(false);
        return prop;
    }

    /// <summary>
    /// The pickup: its looks (the weapons floating and glowing gold), a glow ring on the street and sparks rising from
    /// it, and a trigger round the weapon that the hero's body walks into.
    /// </summary>
    public static Template Pickup() => new("Hero Weapon Pickup", o =>
    {
        var reach = o.AddComponent<SphereCollider>();
        reach.Center = PickupHeight;
        reach.Radius = PickupReach;
        reach.IsTrigger = true;
        var holder = new SceneObject(o.Runtime, "Weapon Holder", o.Transform);
        holder.Transform.LocalPosition = PickupHeight;
        Glow(o.Transform);
        Beam(o.Transform);
        Sparkles(o.Transform);
        o.AddComponent(new HeroWeaponSpawner
        {
            weaponObjs = [Look(HeroWeapons.Shield), Look(HeroWeapons.Hammer)],
            weaponHolder = holder.Transform,
        });
    });

    /// <summary>How the pickup shows <paramref name="kind"/>: its model, tipped a little, pulsing gold.</summary>
    private static Template Look(HeroWeapons kind) => new(kind + " Look", o =>
    {
        var model = Model(o.Transform, kind, out var parts);
        model.Transform.LocalRotation = Rotations.Euler(0f, 0f, kind == HeroWeapons.Hammer ? -20f : 0f);
        model.Transform.LocalScale = new Vector3(LookScale);
        var blink = o.AddComponent(new HDRColorBlink { highColor = GlowHigh, lowColor = GlowLow, period = GlowPeriod });
        blink.renderers.AddRange(parts);
    });

    /// <summary>The weapon's object on a hand's anchor, its model in the grip.</summary>
    private static SceneObject Held(Transform anchor, HeroWeapons kind, string name)
    {
        var obj = new SceneObject(anchor.SceneObject.Runtime, name, anchor);
        // A batch of its own, so the weapon draws merged wherever it flies and arming leaves the figure's batch alone.
        obj.AddComponent<DynamicBatch>();
        var model = Model(obj.Transform, kind, out _);
        var visual = model.AddComponent(kind == HeroWeapons.Hammer
            ? new HeroWeaponVisual { holdPosition = HammerGrip, spinTurns = 2 }
            : new HeroWeaponVisual { holdPosition = ShieldGrip, holdRotation = ShieldTurn, spinTurns = 3 });
        visual.Hold(mirrored: false);
        return obj;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }

    private static SceneObject Model(Transform parent, HeroWeapons kind, out IReadOnlyList<ShapeRenderer> parts)
    {
        var model = new SceneObject(parent.SceneObject.Runtime, "Model", parent);
        parts = kind == HeroWeapons.Hammer ? HeroWeaponModels.Sledgehammer(model.Transform) : HeroWeaponModels.Shield(model.Transform);
        return model;
    }

    private static TrailRenderer Trail(Transform model, Vector3 at)
    {
        var obj = new SceneObject(model.SceneObject.Runtime, "Trail", model);
        obj.Transform.LocalPosition = at;
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Time = TrailTime;
        trail.WidthStart = TrailWidth;
        trail.WidthEnd = 0f;
        trail.ColorStart = TrailHead;
        trail.ColorEnd = TrailTail;
        trail.Emitting = false;
        return trail;
    }

    private static void Glow(Transform pickup)
    {
        var obj = new SceneObject(pickup.SceneObject.Runtime, "Glow", pickup);
        // Clear of the street, as every decal sits.
        obj.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        obj.Transform.LocalScale = new Vector3(1.7f, 1f, 1.1f);
        var r = obj.AddComponent<ShapeRenderer>();
        r.Shape = Shape.Plane;
        r.SharedMaterial = new Material("Pickup glow") { Color = PickupGold, Unlit = true, Transparent = true, MainTexture = GlowTexture };
    }

    private static void Beam(Transform pickup)
    {
        var obj = new SceneObject(pickup.SceneObject.Runtime, "Beam", pickup);
        obj.Transform.LocalPosition = new Vector3(0f, BeamHeight * 0.5f, 0f);
        obj.Transform.LocalScale = new Vector3(0.95f, BeamHeight, 0.95f);
        var r = obj.AddComponent<ShapeRenderer>();
        r.Shape = Shape.Cylinder;
        r.SharedMaterial = new Material("Pickup beam") { Color = PickupGold.WithAlpha(0.55f), Unlit = true, Transparent = true, MainTexture = BeamTexture };
    }

    private static void Sparkles(Transform pickup)
    {
        var obj = new SceneObject(pickup.SceneObject.Runtime, "Sparkles", pickup);
        obj.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        obj.AddComponent(new ParticleSystem
        {
            EmissionRate = 16f,
            Shape = EmitterShape.Cone,
            Radius = 0.55f,
            ConeAngle = 4f,
            StartLifetime = new FloatRange(0.9f, 1.5f),
            StartSpeed = new FloatRange(0.7f, 1.4f),
            StartSize = new FloatRange(0.07f, 0.14f),
            ColorOverLife = new Gradient((0f, Color.FromHex("#FFE3A6")), (0.5f, PickupGold), (1f, PickupGold.WithAlpha(0f))),
            SimulationSpace = SimulationSpace.World,
            // Gold that holds against the daylight street.
            Texture = EffectTextures.Blob,
            MaxParticles = 40,
        });
    }
}
