using Sidestrike.Game.Combat;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The two side arrows: each is on while an enemy is still walking in from its side.</summary>
public sealed class AttentionIndicatorControl : Component
{
    private static readonly RuntimeSlot<AttentionIndicatorControl> Slot = new();

    public static AttentionIndicatorControl? instance => Slot.Value;

    public SceneObject? indicatorRight;
    public SceneObject? indicatorLeft;

    protected override void Awake() => Slot.Value = this;

    protected override void Start() => CheckIndicator();

    public void CheckIndicator()
    {
        bool right = false, left = false;
        var current = LevelValuesCurrent.instance;
        if (current != null)
        {
            var alive = current.enemyAliveCurrentLevel;
            for (int i = 0; i < alive.Count; i++)
            {
                var enemy = alive[i];
                var attack = enemy.GetComponent<EnemyAttackSystem>();
                var anim = enemy.GetComponent<EnemyAnimControl>();
                if (attack == null || anim == null || attack.attackLoopRunning) continue;
                // Facing left (anything but +1) means walking in from the right.
                if (anim.faceModeMul != 1f) right = true;
                else left = true;
            }
        }
        indicatorRight?.SetActive(right);
        indicatorLeft?.SetActive(left);
    }
}
