using System;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Walks the enemy along its forward axis and stops at whatever stands within its stop range: the hero, where it
/// engages, or another enemy, behind which it queues. It walks on again as soon as the way ahead is clear.
/// </summary>
public sealed class EnemyMover : Component
{
    /// <summary>Per second: full speed is reached, and lost, in a tenth of a second.</summary>
    private const float SpeedChange = 10f;

    private static readonly Vector3 ProbeHeight = new(0f, 0.5f, 0f);

    public float moveSpeed = 2.5f;
    public int heroLayer;
    public int enemyLayer;
    public float enemyMoveStopRange = 1.35f;
    public bool moving;
    public float moveSpeedMul;
    public EnemyAttackSystem? enemyAttackSystem;
    public EnemyHealth? enemyHealth;
    public SceneObject? raycastedObj;
    public bool gameReviving;

    private EnemyAnimControl? animControl;
    // Most enemies stand in a queue most of the time: their ray meets the same one as last frame.
    private readonly RayMemo ahead = new();

    protected override void Start()
    {
        enemyAttackSystem = GetComponent<EnemyAttackSystem>();
        enemyHealth = GetComponent<EnemyHealth>();
        animControl = GetComponent<EnemyAnimControl>();
    }

    protected override void Update()
    {
        if (enemyHealth != null && enemyHealth.isDead) return;
        var attack = enemyAttackSystem;
        if (attack != null && attack.waitForExplosion) return;

        raycastedObj = Physics.Raycast(Transform.Position + ProbeHeight, Transform.Forward, out var hit, enemyMoveStopRange, heroLayer, ahead)
            ? hit.SceneObject
            : null;
        float dt = Time.DeltaTime;
        if (raycastedObj == null)
        {
            if (attack == null || !attack.attackAnimPlaying)
            {
                if (!moving)
                {
                    moving = true;
                    if (attack != null) attack.attackLoopRunning = false;
                    animControl?.GorRun();
                }
                moveSpeedMul = MathF.Min(moveSpeedMul + SpeedChange * dt, 1f);
            }
        }
        else
        {
            if (moving)
            {
                moving = false;
                animControl?.GoRunStop();
                if (IsHero(raycastedObj) || (attack != null && attack.enemyType == EnemyType.Grenade)) attack?.EnableAttackLoop();
            }
            else if (gameReviving)
            {
                if (IsHero(raycastedObj) && EnemyAttackSystem.HeroAlive(raycastedObj.GetComponent<HeroHealth>())) attack?.EnableAttackLoop();
                gameReviving = false;
            }
            moveSpeedMul = MathF.Max(moveSpeedMul - SpeedChange * dt, 0f);
        }
        // A standing enemy is not moved by nothing: that would mark its whole body for recomputing every frame.
        float step = moveSpeed * moveSpeedMul * dt;
        if (step != 0f) Transform.Position += Transform.Forward * step;
    }

    private static bool IsHero(SceneObject obj) => obj.GetComponent<HeroMover>() != null;

    public void GameRevivingStartForEnemy() => gameReviving = true;
}
