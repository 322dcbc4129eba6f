using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Sidestrike.Game.Sound;

namespace Sidestrike.Game.Combat;

/// <summary>
/// A thrown shuriken or knife: flies straight along its forward axis on the thrown-weapon layer, where the hero's
/// attack step finds it and knocks it away; otherwise it strikes the hero on contact, unless the level is already won.
/// </summary>
public sealed class WeaponThrowable : Component
{
    /// <summary>Seconds a blade flies before it is removed, and a knocked-away one lingers.</summary>
    public const float FlightLifetime = 5f, KnockedLifetime = 2f;

    private const float SpinPerSpeed = 300f;
    private static readonly Vector3 KnockForce = new(0f, 1000f, 500f);
    private const float KnockTorque = 1000f;

    public bool running;
    public float runSpeed = 8f;
    public float damage;
    public SceneObject? visual;
    public bool collided;
    public Collider? trigger;
    public EnemyAttackSystem? enemyAttackSystem;

    private Rigidbody? body;

    protected override void Start() => ThrowMe();

    public void ThrowMe()
    {
        running = true;
        body = GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        Destroy(SceneObject, FlightLifetime);
        if (trigger != null) trigger.IsTrigger = true;
        if (enemyAttackSystem.IsAlive()) damage = enemyAttackSystem!.enemyDamageApp;
        Sfx.Play(Cue.BladeThrow);
    }

    protected override void Update()
    {
        if (!running) return;
        float dt = Time.DeltaTime;
        Transform.Position += Transform.Forward * (runSpeed * dt);
        visual?.Transform.Rotate(new Vector3(runSpeed * SpinPerSpeed * dt, 0f, 0f));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (collided || other.SceneObject.Layer != GameLayers.Hero) return;
        // After the last kill the bar is full and a blade still in the air is harmless.
        var bar = UiManage.instance?.sliderLevelCompletion;
        if (bar == null || bar.Value < 1f) other.SceneObject.GetComponent<HeroHealth>()?.DamageHeathBy(damage);
        DestroyWeapon();
    }

    /// <summary>The hero's attack step met the blade: it is knocked up and away once, and can no longer hurt.</summary>
    public void CollideMe()
    {
        if (collided) return;
        running = false;
        Sfx.Play(Cue.BladeKnocked);
        if (body != null)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
            var t = Transform;
            body.AddForce(t.TransformDirection(KnockForce));
            body.AddTorque(t.Right * KnockTorque);
        }
        if (trigger != null) trigger.IsTrigger = false;
        collided = true;
        Destroy(SceneObject, KnockedLifetime);
    }

    public void DestroyWeapon() => Destroy(SceneObject);
}
