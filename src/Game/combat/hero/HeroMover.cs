using System;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Sidestrike.Game.Sound;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Turns a side command into an attack step toward the facing side, a turn and an attack step the other way, or
/// a dodge step back from an enemy in front; the hero only ever moves along world x.
/// </summary>
public sealed class HeroMover : Component
{
    /// <summary>Seconds every command's step lasts.</summary>
    public const float StepTime = 0.25f;

    /// <summary>How fast the hero closes on the point of the linear path, per second.</summary>
    private const float Smoothing = 20f;

    private static readonly Vector3 EnemyProbeHeight = new(0f, 1f, 0f);
    private static readonly Vector3 WeaponProbeHeight = new(0f, 1.5f, 0f);
    private static readonly Quaternion ArrowLeft = Rotations.Euler(0f, 180f, 0f);

    public FacingMode heroFacingModeCurrent = FacingMode.Right;
    public float moveStepAttack;
    public float moveStepDodge;
    public float moveTimer;
    public float moveTime;
    public bool moving;
    public Vector3 targetPos;
    public Vector3 oldPos;
    public float faceModeMul = 1f;
    public float inputModeMul = 1f;
    public float movingDirectionMul = 1f;
    public float moveStopRange = 1.5f;
    public SceneObject? facingArrow;
    public int enemyLayer;
    public int throwableWeaponLayer;
    public HeroAttackDodge? heroAttackDodge;
    public HeroHealth? heroHealth;
    public event Action? actionFaceSwap;
    public SceneObject? enemyAtFront;
    public SceneObject? enemyAtBack;
    public event Action? actionStartMovingToAttack;
    public event Action? actionGotEnemyWhileMoving;
    /// <summary>A command from the keyboard or the gamepad, before the hero takes it.</summary>
    public event Action? actionKeyCommand;

    /// <summary>The stop range, and a carried weapon's added reach.</summary>
    public float moveStopRangeApp => moveStopRange + (heroWeaponSystem?.addedMoveStopRange ?? 0f);

    private HeroAnimControl? animControl;
    private HeroWeaponSystem? heroWeaponSystem;

    protected override void Start()
    {
        // The hero's parts sit together on its object.
        heroAttackDodge = GetComponent<HeroAttackDodge>();
        heroHealth = GetComponent<HeroHealth>();
        animControl = GetComponent<HeroAnimControl>();
        heroWeaponSystem = GetComponent<HeroWeaponSystem>();
    }

    protected override void Update()
    {
        if (KeyBindings.GetKeyDown(KeyAction.Right) || PadCommands.Right) KeyCommand(1f);
        if (KeyBindings.GetKeyDown(KeyAction.Left) || PadCommands.Left) KeyCommand(-1f);
        // A dead hero stops where it stands.
        if (heroHealth == null || !heroHealth.isDead) MoveToTargetPos();
    }

    private void KeyCommand(float side)
    {
        actionKeyCommand?.Invoke();
        EvaluateInputAndTakeAction(side);
    }

    /// <summary>
    /// Every command comes in here with its side, +1 right or −1 left, from a key, a tap pad or a swipe: an attack
    /// step that way, a turn and an attack, or a dodge back from an enemy in front.
    /// </summary>
    public void EvaluateInputAndTakeAction(float side)
    {
        if (heroHealth != null && (heroHealth.isDead || heroHealth.superMoveMode)) return;
        inputModeMul = side;
        enemyAtFront = null;
        enemyAtBack = null;
        if (inputModeMul == faceModeMul)
        {
            StartMovingToAttack(StepTime);
            return;
        }
        float range = heroAttackDodge?.heroAttackRange ?? 0f;
        enemyAtFront = RaycastForEnemy(range, front: true, initialSearch: true);
        enemyAtBack = RaycastForEnemy(range, front: false, initialSearch: true);
        if (enemyAtBack == null && enemyAtFront != null)
        {
            // Keep facing the enemy and step back toward the commanded side.
            StartMovingToDodge(StepTime);
            return;
        }
        SwapFacingMode();
        StartMovingToAttack(StepTime);
    }

    public void StartMovingToAttack(float moveT)
    {
        moving = true;
        movingDirectionMul = 1f;
        var attack = heroAttackDodge;
        var hit = attack != null ? RaycastForEnemy(attack.heroAttackRange, front: true, initialSearch: false) : null;
        BeginStep(moveStepAttack, moveT);
        attack?.HeroAttack(hit?.GetComponent<EnemyHealth>());
        actionStartMovingToAttack?.Invoke();
    }

    public void StartMovingToDodge(float moveT)
    {
        heroAttackDodge?.LoseTarget();
        moving = true;
        movingDirectionMul = -1f;
        BeginStep(-moveStepDodge, moveT);
        animControl?.GoDodge();
        Sfx.Play(Cue.Dodge);
    }

    public void StopMoving() => moving = false;

    public void ChangrFacingModeTo(FacingMode m)
    {
        heroFacingModeCurrent = m;
        if (m == FacingMode.Left)
        {
            faceModeMul = -1f;
            if (facingArrow != null) facingArrow.Transform.LocalRotation = ArrowLeft;
        }
        else if (m == FacingMode.Right)
        {
            faceModeMul = 1f;
            if (facingArrow != null) facingArrow.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    public void SwapFacingMode()
    {
        if (heroFacingModeCurrent == FacingMode.Left) ChangrFacingModeTo(FacingMode.Right);
        else if (heroFacingModeCurrent == FacingMode.Right) ChangrFacingModeTo(FacingMode.Left);
        actionFaceSwap?.Invoke();
        animControl?.GoIdle();
    }

    public float GetFaceModeMul() => faceModeMul;

    /// <summary>The nearest enemy along the facing (or, off the first search, the moving) direction, at hip height.</summary>
    public SceneObject? RaycastForEnemy(float distance, bool front, bool initialSearch) =>
        Probe(EnemyProbeHeight, distance, front, initialSearch, enemyLayer);

    /// <summary>The nearest thrown enemy weapon, probed higher up where blades fly.</summary>
    public SceneObject? RaycastForThrwableWeapon(float distance, bool front, bool initialSearch) =>
        Probe(WeaponProbeHeight, distance, front, initialSearch, throwableWeaponLayer);

    /// <summary>Back at the origin between levels; the camera follower snaps to it once it exists.</summary>
    public void HeroRepositionToCenter()
    {
        Transform.Position = Vector3.Zero;
        CamFollow.instance?.CatchTargetInstant();
    }

    private void BeginStep(float length, float moveT)
    {
        oldPos = Transform.Position;
        targetPos = oldPos + new Vector3(length * faceModeMul, 0f, 0f);
        moveTimer = 0f;
        moveTime = moveT;
    }

    private void MoveToTargetPos()
    {
        if (!moving || moveTimer >= 1f) return;
        float range = moveStopRangeApp;
        var weapon = RaycastForThrwableWeapon(range, front: true, initialSearch: false);
        if (weapon != null && movingDirectionMul == 1f)
        {
            moving = false;
            heroAttackDodge?.DisableHeroDamageability();
            weapon.GetComponent<WeaponThrowable>()?.CollideMe();
            actionGotEnemyWhileMoving?.Invoke();
            Log.Info(weapon.Name);
            return;
        }
        var enemy = RaycastForEnemy(range, front: true, initialSearch: false);
        if (enemy != null)
        {
            heroAttackDodge?.TargetReached(enemy.GetComponent<EnemyHealth>());
            moving = false;
            actionGotEnemyWhileMoving?.Invoke();
            return;
        }
        float dt = Time.DeltaTime;
        moveTimer += dt / moveTime;
        if (moveTimer >= 1f)
        {
            moveTimer = 1f;
            moving = false;
        }
        // The hero trails the linear path and is left where the smoothing has it when the timer ends.
        var onPath = Vector3.Lerp(oldPos, targetPos, moveTimer);
        Transform.Position = Vector3.Lerp(Transform.Position, onPath, MathF.Min(dt * Smoothing, 1f));
    }

    private SceneObject? Probe(Vector3 height, float distance, bool front, bool initialSearch, int layers)
    {
        float side = faceModeMul * (front ? 1f : -1f) * (initialSearch ? 1f : movingDirectionMul);
        return Physics.Raycast(Transform.Position + height, Transform.Right * side, out var hit, distance, layers)
            ? hit.SceneObject
            : null;
    }
}
