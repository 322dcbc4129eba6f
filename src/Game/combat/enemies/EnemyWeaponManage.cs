using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Shows the weapon in the hand that swings it: the clips are mirrored for enemies facing left, which moves the
/// swing to the other hand.
/// </summary>
public sealed class EnemyWeaponManage : Component
{
    public SceneObject? hammerRight;
    public SceneObject? hammerLeft;

    protected override void Start()
    {
        if (hammerRight == null || hammerLeft == null) return;
        float facing = GetComponent<EnemyAnimControl>()?.faceModeMul ?? 1f;
        bool left = facing == -1f;
        hammerLeft.SetActive(left);
        hammerRight.SetActive(!left);
    }
}
