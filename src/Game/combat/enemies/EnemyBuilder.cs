using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Ui;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Builds the template of one enemy kind from its tuning: the body on the enemy layer with the walking, attack,
/// health and animation components at the root; the inner model (turned round for left-side spawns) carrying the
/// figure, its animator, clip relay and ragdoll; and the kind's red zone, explosive or blade thrower, and health bar.
/// </summary>
public static class EnemyBuilder
{
    /// <summary>Ground decals float this far above the street so they never fight with it.</summary>
    private const float DecalLift = 0.03f;

    /// <summary>Dots of a throw's path: along a lob's whole arc, ahead of a blade.</summary>
    private const int ArcPathDots = 10, BladePathDots = 8;

    private static readonly Color BarTop = Color.FromHex("#FF6A5E");
    private static readonly Color BarBottom = Color.FromHex("#E2372E");

    public static Template Template(EnemyTuning t, EnemyKit kit, bool boss)
    {
        var type = EnemiesLoader.TypeOf(t);
        var look = EnemiesLoader.LookOf(t);
        var controller = kit.Controller(type);
        // Only the two blade kinds get a second template. For the others it stays null, which
        // Build reads as "no thrower".
        var blade = type is EnemyType.Suriken or EnemyType.Knife ? BladeTemplate(t, look.Weapon) : null;
        // The callback captures the values worked out above, so the enemies it builds share one
        // controller and one blade template.
        return new Template(t.name, root => Build(root, t, type, look, controller, blade, kit, boss));
    }

    private static void Build(SceneObject root, EnemyTuning t, EnemyType type, CharacterLook look, AnimatorController controller,
        Template? blade, EnemyKit kit, bool boss)
    {
        var rt = root.Transform;
        root.Layer = GameLayers.Enemy;
        float s = look.Scale;
        var body = root.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, 1f * s, 0f);
        body.Size = new Vector3(0.6f * s * look.Bulk, 2f * s, 0.8f * s * look.Bulk);

        // The root faces along the stage; the inner model is turned back to the camera, and the clips carry the facing.
        var inside = new SceneObject(root.Runtime, "Inside", rt);
        inside.Transform.LocalRotation = Rotations.Euler(0f, -90f, 0f);
        var model = new SceneObject(root.Runtime, "Model", inside.Transform);
        model.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        var rig = CharacterBuilder.Build(model, look);
        model.AddComponent<Animator>().Controller = controller;
        model.AddComponent<AnimationEventsManager>();
        var ragdoll = model.AddComponent<Ragdoll>();
        ragdoll.TotalMass = 60f * s * look.Bulk;
        model.AddComponent<RagdollManager>().ragdoll = ragdoll;

        var attack = root.AddComponent<EnemyAttackSystem>();
        attack.enemyType = type;
        attack.attackInterval = t.attackInterval;
        attack.initialDelay = t.initialDelay;
        attack.enemyAttackRange = t.enemyAttackRange;
        attack.enemyDamage = t.enemyDamage;

        var health = root.AddComponent<EnemyHealth>();
        health.maxHealth = t.maxHealth;
        health.IsBoss = boss;
        health.enemyInside = inside;
        health.enemyHitPaticle = BurstRecipes.HitSparks.Attach(rt, new Vector3(0f, 1.3f * s, 0.3f));
        health.enemyHelathSlider = HealthBar(rt, rig.Bone(RigBones.Head), 0.55f * s);
        if (attack.UsesTell)
            attack.tell = AttackTellBuilder.Build(root, health.enemyHelathSlider.SceneObject.Transform.Parent!, rig.Bone(RigBones.Head), 0.95f * s);

        var mover = root.AddComponent<EnemyMover>();
        mover.moveSpeed = t.moveSpeed;
        mover.enemyMoveStopRange = t.enemyMoveStopRange;
        mover.heroLayer = GameLayers.EnemyStopMask;
        mover.enemyLayer = GameLayers.EnemyMask;

        root.AddComponent<EnemyAnimControl>();
        var shader = root.AddComponent<EnemyShaderAttrControl>();
        shader.renderer = rig;
        shader.enemyCustomMat = kit.CustomMaterial;

        if (look.Weapon is not (WeaponKind.Fists or WeaponKind.GoldKnuckles))
        {
            // The swing moves to the other hand when the clips are mirrored; a second weapon waits there.
            var parts = new PartKit();
            WeaponBuilder.Build(parts, rig.Bone(RigBones.WeaponL), look.Weapon);
            var hands = root.AddComponent<EnemyWeaponManage>();
            hands.hammerRight = rig.Bone(RigBones.WeaponR).SceneObject;
            hands.hammerLeft = rig.Bone(RigBones.WeaponL).SceneObject;
        }

        if (attack.UsesRedZone)
        {
            var zone = new SceneObject(root.Runtime, "Red zone", rt);
            zone.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
            Decal(zone.Transform, new Vector3(0f, DecalLift, 0.5f), new Vector3(1.6f, 1f, 1f), kit);
            Sign(zone.Transform, 0.95f, kit);
            attack.hammerRedZone = zone;
            if (type == EnemyType.Hammer) attack.hammerHitParticle = BurstRecipes.Dust.Attach(rt, new Vector3(0f, 0.1f, t.enemyAttackRange));
        }
        // What flies follows how the kind fights, whatever its hands hold.
        if (attack.UsesExplosive) Explosive(rt, t, type == EnemyType.Molotov ? WeaponKind.Molotov : WeaponKind.Grenade, kit);
        if (blade != null)
        {
            var release = new SceneObject(root.Runtime, "Release", rt);
            release.Transform.LocalPosition = new Vector3(0f, 1.5f, 0.5f);
            var thrower = root.AddComponent<WeaponThrower>();
            thrower.weaponObj = blade;
            thrower.weaponRootRef = release;
        }
    }

    private static void Explosive(Transform root, EnemyTuning t, WeaponKind weapon, EnemyKit kit)
    {
        var rt = root.SceneObject.Runtime;
        var holder = new SceneObject(rt, "Explosive", root);
        var rest = new SceneObject(rt, "Rest", holder.Transform);
        rest.Transform.LocalPosition = new Vector3(0f, 1.8f, 0.3f);
        var projectile = new SceneObject(rt, "Projectile", holder.Transform);
        projectile.Transform.LocalPosition = rest.Transform.LocalPosition;
        var anchor = new SceneObject(rt, "Anchor", projectile.Transform);
        anchor.Transform.LocalPosition = new Vector3(0f, -0.15f, 0f);
        WeaponBuilder.Build(new PartKit(), anchor.Transform, weapon);

        var zone = new SceneObject(rt, "Landing zone", holder.Transform);
        float d = 2f * t.explosionRange;
        Decal(zone.Transform, new Vector3(0f, DecalLift, 0f), new Vector3(d, 1f, d), kit);
        Sign(zone.Transform, t.explosionRange + 0.1f, kit);

        var x = holder.AddComponent<ExplosiveThrowable>();
        x.throwableObj = projectile;
        x.path = ThrowPathBuilder.Build(holder.Transform, ArcPathDots);
        x.root = rest.Transform;
        x.throwLifetime = t.throwLifetime;
        x.addedMaxHeight = t.addedMaxHeight;
        x.explosionRange = t.explosionRange;
        x.redZone = zone;
        x.explosiveParticle = (weapon == WeaponKind.Molotov ? BurstRecipes.Fire : BurstRecipes.Blast).Attach(holder.Transform, Vector3.Zero);
    }

    /// <summary>A blade that flies along its forward axis on the thrown-weapon layer, spinning as it goes.</summary>
    private static Template BladeTemplate(EnemyTuning t, WeaponKind weapon) =>
        new(t.name + " blade", root =>
        {
            root.Layer = GameLayers.ThrowableWeapon;
            var trigger = root.AddComponent<BoxCollider>();
            trigger.Size = new Vector3(0.45f, 0.35f, 0.45f);
            trigger.IsTrigger = true;
            var body = root.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            var visual = new SceneObject(root.Runtime, "Visual", root.Transform);
            var anchor = new SceneObject(root.Runtime, "Anchor", visual.Transform);
            // Modelled along +y; in flight the point leads along +z.
            anchor.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
            anchor.Transform.LocalPosition = new Vector3(0f, 0f, -0.15f);
            WeaponBuilder.Build(new PartKit(), anchor.Transform, weapon);
            var w = root.AddComponent<WeaponThrowable>();
            w.runSpeed = t.runSpeed;
            w.visual = visual;
            w.trigger = trigger;
            w.path = ThrowPathBuilder.Build(root.Transform, BladePathDots);
        });

    private static void Decal(Transform parent, Vector3 at, Vector3 size, EnemyKit kit)
    {
        var obj = new SceneObject(parent.SceneObject.Runtime, "Decal", parent);
        obj.Transform.LocalPosition = at;
        // Position and size are local to the parent, so a stretched zone stretches its decal too.
        obj.Transform.LocalScale = size;
        var r = obj.AddComponent<ShapeRenderer>();
        r.Shape = Shape.Plane;
        r.SharedMaterial = kit.ZoneMaterial;
    }

    private static void Sign(Transform zone, float nearEnd, EnemyKit kit)
    {
        var obj = new SceneObject(zone.SceneObject.Runtime, "Warning sign", zone);
        // Of this position only the height and z last: DangerZoneSign.OnEnable replaces x and also
        // sets the rotation and scale.
        obj.Transform.LocalPosition = new Vector3(0f, 0.33f, 0f);
        var r = obj.AddComponent<ShapeRenderer>();
        r.Shape = Shape.Plane;
        r.SharedMaterial = kit.SignMaterial;
        obj.AddComponent<DangerZoneSign>().nearEnd = nearEnd;
    }

    /// <summary>A small bar of its own canvas that follows the head on screen: 0..100, as the health sets it.</summary>
    private static Slider HealthBar(Transform root, Transform head, float above)
    {
        var canvasObj = new SceneObject("Health bar canvas", root);
        // Under the impact marks, whose numbers rise through the bar.
        canvasObj.AddComponent<Canvas>().SortOrder = -8;
        return HudWidgets.HealthBar(canvasObj.Transform, head, new Vector3(0f, above, 0f), new Vector2(130f, 20f), BarTop, BarBottom, heart: false);
    }
}
