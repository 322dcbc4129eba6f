using System;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The hero's weapon: which one is in hand, what it adds to the blows and the steps, where it is (on the hand of
/// the facing side, gliding between hands, or hurled at the target and flying back), and how many damaging blows
/// it has dealt before it breaks.
/// </summary>
public sealed class HeroWeaponSystem : Component
{
    private static readonly RuntimeSlot<HeroWeaponSystem> Slot = new();

    public static HeroWeaponSystem? instance => Slot.Value;

    /// <summary>How much farther an armed hero's steps stop, in world units.</summary>
    public const float ArmedStopRange = 2f;

    /// <summary>A throw with no target flies this far beyond the added stop range.</summary>
    private const float ThrowWithoutTarget = 2f;

    /// <summary>A thrown weapon aims this high above its target's feet.</summary>
    private static readonly Vector3 ThrowLift = new(0f, 1f, 0f);

    /// <summary>World units per second a weapon glides to a hand, degrees per second it turns, and how near counts as there.</summary>
    private const float SwapSpeed = 20f, SwapTurnSpeed = 500f, SwapArrival = 0.2f;

    // 1.2 has no exact float: a card's 1.2 times 10 blows must still make 12.
    private const float WholeSlack = 0.001f;

    public HeroWeapons heroWeaponCurrent;
    public float addedMoveStopRange;
    public float closeAttackRange;
    public Transform? weaponHolderRight;
    public Transform? weaponHolderLeft;
    public SceneObject? weaponCurrentObj;
    public bool swapping;
    public bool goingToHit;
    public Transform? targetHolder;
    public Vector3 hitTargetPos;
    public float hitTimer;
    public Transform? weaponHolder;
    public float throwSpeed;
    public Vector3 oldPos;
    public HeroMover? heroMover;
    public HeroAttackDodge? heroAttackDodge;

    /// <summary>The weapon objects: entry (weapon − 1).</summary>
    public SceneObject[] weapons = [];
    public int hitCountOfCurrentWeapon;
    public int maxHitCount;
    public float addedDamagePercentageForWeapon;
    public float addedDamagePercentageForWeaponApp;

    /// <summary>Thrown off where the weapon breaks; its particles fly in the world.</summary>
    public ParticleSystem? weaponBreakParticle;

    private HeroWeaponVisual? visual;
    private float throwSide = 1f;

    /// <summary>Damaging blows a weapon lasts after the weapon-life cards; it breaks at the one after.</summary>
    public int maxHitCountApp => (int)MathF.Truncate((AbilityCardMultipliers.instance?.weaponLifetimeMul ?? 1f) * maxHitCount + WholeSlack);

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        heroMover ??= GetComponent<HeroMover>();
        heroAttackDodge ??= GetComponent<HeroAttackDodge>();
        if (heroMover != null)
        {
            heroMover.actionStartMovingToAttack += ThrowWeaponDecision;
            heroMover.actionStartMovingToAttack += WeaponSwapHand;
        }
        if (heroAttackDodge != null) heroAttackDodge.actionHeroDamageEnemy += HitCountOfWeaponUp;
        ChangeHeroWeaponTo(HeroWeapons.None);
    }

    protected override void Update()
    {
        if (TesterKeys.GetKeyDown(Key.H)) ChangeHeroWeaponTo(HeroWeapons.Shield);
        if (TesterKeys.GetKeyDown(Key.K)) ChangeHeroWeaponTo(HeroWeapons.Hammer);
        if (TesterKeys.GetKeyDown(Key.J)) ChangeHeroWeaponTo(HeroWeapons.None);
        if (goingToHit) Fly();
        else if (swapping) Glide();
    }

    /// <summary>Arms the hero with <paramref name="w"/>, or disarms it with <see cref="HeroWeapons.None"/>; the same weapon again only starts its count afresh.</summary>
    public void ChangeHeroWeaponTo(HeroWeapons w)
    {
        hitCountOfCurrentWeapon = 0;
        if (w == heroWeaponCurrent && w != HeroWeapons.None) return;
        heroWeaponCurrent = w;
        if (w == HeroWeapons.None)
        {
            HideWeapons();
            addedMoveStopRange = 0f;
            addedDamagePercentageForWeaponApp = 0f;
        }
        else
        {
            EnableWeapon();
            addedMoveStopRange = ArmedStopRange;
            WeaponSwapHand();
            addedDamagePercentageForWeaponApp = addedDamagePercentageForWeapon;
        }
        GetComponent<HeroAnimControl>()?.HeroWeaponIndexSetTo((float)w);
    }

    /// <summary>Shows the weapon in hand on the right hand's anchor.</summary>
    public void EnableWeapon()
    {
        HideWeapons();
        int i = (int)heroWeaponCurrent - 1;
        if (i < 0 || i >= weapons.Length || weaponHolderRight == null) return;
        weaponCurrentObj = weapons[i];
        visual = weaponCurrentObj.GetComponentInChildren<HeroWeaponVisual>(includeInactive: true);
        weaponCurrentObj.SetActive(true);
        Settle(weaponHolderRight);
    }

    /// <summary>Sends the weapon to the hand of the side the hero faces, unless it is away on a throw.</summary>
    public void WeaponSwapHand()
    {
        if (heroWeaponCurrent == HeroWeapons.None || goingToHit || weaponCurrentObj == null || heroMover == null) return;
        swapping = true;
        weaponCurrentObj.Transform.SetParent(weaponHolder);
        targetHolder = heroMover.faceModeMul != 1f ? weaponHolderLeft : weaponHolderRight;
    }

    /// <summary>At the start of every attack step: the weapon stays in hand for a near target and is thrown otherwise.</summary>
    public void ThrowWeaponDecision()
    {
        if (WeaponThrowOrNot()) ThrowWeapon();
    }

    /// <summary>
    /// Whether this attack throws the weapon, with <see cref="hitTargetPos"/> set to where it would fly: the target, if
    /// farther than <see cref="closeAttackRange"/>, or with no target a point ahead beyond the armed stop range.
    /// </summary>
    public bool WeaponThrowOrNot()
    {
        if (heroWeaponCurrent == HeroWeapons.None || goingToHit || heroMover == null) return false;
        var hero = heroMover.Transform;
        var target = heroAttackDodge?.enemyHealthInRange;
        if (!target.IsAlive())
        {
            hitTargetPos = hero.Position + hero.Right * (heroMover.faceModeMul * (addedMoveStopRange + ThrowWithoutTarget));
            return true;
        }
        hitTargetPos = target!.Transform.Position;
        return Vector3.Distance(hero.Position, hitTargetPos) > closeAttackRange;
    }

    public void ThrowWeapon()
    {
        if (weaponCurrentObj == null) return;
        swapping = false;
        goingToHit = true;
        hitTimer = 0f;
        weaponCurrentObj.Transform.SetParent(weaponHolder);
        oldPos = weaponCurrentObj.Transform.Position;
        throwSide = hitTargetPos.X >= oldPos.X ? 1f : -1f;
    }

    /// <summary>After each damaging blow: the weapon counts it and breaks once it has lasted its blows, and a new pickup is asked for.</summary>
    public void HitCountOfWeaponUp()
    {
        if (heroWeaponCurrent == HeroWeapons.None || DebugParametersManage.WeaponIsPermanent) return;
        hitCountOfCurrentWeapon++;
        if (maxHitCountApp >= hitCountOfCurrentWeapon) return;
        if (weaponBreakParticle != null && visual != null)
        {
            weaponBreakParticle.Transform.Position = visual.Transform.Position;
            weaponBreakParticle.Play();
        }
        ChangeHeroWeaponTo(HeroWeapons.None);
        var spawners = HeroWeaponSpawnerManager.instance;
        spawners?.SpawnWeaponSpawnerDelayed(spawners.interval);
    }

    /// <summary>Subscribed to the level start; the weapon in hand is kept from one level to the next.</summary>
    public void LevelStartFun() { }

    private void Fly()
    {
        if (weaponCurrentObj == null || heroMover == null) return;
        hitTimer = Math.Clamp(hitTimer + Time.DeltaTime * throwSpeed, 0f, 1f);
        var aim = hitTargetPos + ThrowLift;
        var t = weaponCurrentObj.Transform;
        t.Position = Vector3.Lerp(oldPos, aim, hitTimer);
        t.LookAt(aim, heroMover.Transform.Up);
        visual?.Spin(hitTimer, throwSide);
        if (hitTimer < 1f) return;
        hitTimer = 0f;
        goingToHit = false;
        WeaponSwapHand();
    }

    private void Glide()
    {
        if (weaponCurrentObj == null || targetHolder == null) return;
        var t = weaponCurrentObj.Transform;
        float dt = Time.DeltaTime;
        var to = targetHolder.Position - t.Position;
        float distance = to.Length();
        float step = SwapSpeed * dt;
        t.Position = distance <= step ? targetHolder.Position : t.Position + to * (step / distance);
        t.Rotation = TurnToward(t.Rotation, targetHolder.Rotation, SwapTurnSpeed * dt);
        if (Vector3.Distance(t.Position, targetHolder.Position) >= SwapArrival) return;
        swapping = false;
        Settle(targetHolder);
        ParticlesFxManager.instance?.DisableWeaponTrail();
    }

    /// <summary>The weapon on <paramref name="anchor"/>, in its grip.</summary>
    private void Settle(Transform anchor)
    {
        if (weaponCurrentObj == null) return;
        var t = weaponCurrentObj.Transform;
        t.SetParent(anchor, worldPositionStays: false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        visual?.Hold(mirrored: anchor == weaponHolderLeft);
    }

    /// <summary>Both weapons hidden and back on the right hand, nothing gliding or flying.</summary>
    private void HideWeapons()
    {
        swapping = false;
        goingToHit = false;
        hitTimer = 0f;
        foreach (var w in weapons)
        {
            if (weaponHolderRight != null) w.Transform.SetParent(weaponHolderRight, worldPositionStays: false);
            w.SetActive(false);
        }
    }

    private static Quaternion TurnToward(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Rotations.Angle(from, to);
        if (angle <= maxDegrees || angle <= 0f) return to;
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
