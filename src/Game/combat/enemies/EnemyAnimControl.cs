using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>The enemy's animation layer: its facing as the side blend, the run and weapon bools, and its type's attack trigger.</summary>
public sealed class EnemyAnimControl : CharAnimControl
{
    public EnemyAttackSystem? enemyAttackSystem;

    protected override void Start()
    {
        enemyAttackSystem = GetComponent<EnemyAttackSystem>();
        charAnim = GetComponentInChildren<Animator>();
        GorRun();
        DetermineInitialBoolEnemyType(enemyAttackSystem?.enemyType ?? EnemyType.Ordinary);
    }

    /// <summary>Stores the facing and mirrors the clips to it: −1 faces world −x, +1 faces +x.</summary>
    public void SetFacinfModeMulTo(float f)
    {
        faceModeMul = f;
        charAnim = GetComponentInChildren<Animator>();
        charAnim?.SetFloat(CharAnimParams.BlendX, f);
    }

    public void EnemyAttackAnimPlay()
    {
        switch (enemyAttackSystem?.enemyType ?? EnemyType.Ordinary)
        {
            case EnemyType.Hammer: GoHammerHit(); break;
            case EnemyType.Grenade: GoGranadeThrow(); break;
            case EnemyType.Molotov: GoMolotovThrow(); break;
            case EnemyType.Suriken: GoSurikenThrow(); break;
            case EnemyType.Machette: GoMachetteAttack(); break;
            case EnemyType.Dagger: GoDaggerAttack(); break;
            case EnemyType.Baseball: GoBaseballAttack(); break;
            case EnemyType.Crowbar: GoCrowbarAttack(); break;
            case EnemyType.PickAxe: GoPickaxeAttack(); break;
            case EnemyType.Knife: GoKnifeThrow(); break;
            default: GoPunchEnemy(); break;
        }
    }

    /// <summary>Clears every weapon bool in the layout's order, then sets the type's own (fists set none).</summary>
    public void DetermineInitialBoolEnemyType(EnemyType e)
    {
        DisableAllAnimBools();
        string? own = TypeBool(e);
        if (own != null) charAnim?.SetBool(own, true);
    }

    public void DisableAllAnimBools()
    {
        var bools = CharAnimParams.EnemyTypeBools;
        for (int i = 0; i < bools.Length; i++) charAnim?.SetBool(bools[i], false);
    }

    public static string? TypeBool(EnemyType e) => e switch
    {
        EnemyType.Hammer => "HAMMER",
        EnemyType.Grenade => "GRANADE",
        EnemyType.Molotov => "MOLOTOV",
        EnemyType.Suriken => "SURIKEN",
        EnemyType.Machette => "MACHETTE",
        EnemyType.Dagger => "DAGGER",
        EnemyType.Baseball => "BASEBALL",
        EnemyType.Crowbar => "CROWBAR",
        EnemyType.PickAxe => "PICKAXE",
        EnemyType.Knife => "KNIFE",
        _ => null,
    };
}
