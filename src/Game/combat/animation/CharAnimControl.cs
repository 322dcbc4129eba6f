using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The animation-parameter layer shared by the hero and the enemies: one operation per parameter. The blended
/// ones first aim the side blend at the character's facing, so every blow plays toward the side it faces.
/// </summary>
public class CharAnimControl : Component
{
    public Animator? charAnim;
    public Vector2 animBlendKnobPos;
    public Vector2 animBlendKnobTarPos;
    public float snapSpeed;
    public HeroMover? heroMover;
    public int attackAnimIndex;
    public float faceModeMul = 1f;

    /// <summary>The blow trails on the character's own object; only the hero has them.</summary>
    protected ParticlesFxManager? blowTrails;

    public void GoIdle() => Blend();

    public void GoPunchOne() => BlendedTrigger(CharAnimParams.PunchOne);
    public void GoPunchTwo() => BlendedTrigger(CharAnimParams.PunchTwo);
    public void GoKickOne() => BlendedTrigger(CharAnimParams.KickOne);
    public void GoKickTwo() => BlendedTrigger(CharAnimParams.KickTwo);
    public void GoGetHit() => BlendedTrigger(CharAnimParams.Hit);
    public void GorRun() => charAnim?.SetBool(CharAnimParams.Run, true);
    public void GoRunStop() => charAnim?.SetBool(CharAnimParams.Run, false);
    public void GoDodge() => BlendedTrigger(CharAnimParams.Dodge);

    public void GoDead()
    {
        Blend();
        charAnim?.SetBool(CharAnimParams.Dead, true);
    }

    public void GoAlive()
    {
        Blend();
        charAnim?.SetBool(CharAnimParams.Dead, false);
    }

    public void GoPunchEnemy() => charAnim?.SetTrigger(CharAnimParams.PunchEnemy);
    public void GoHammerHit() => charAnim?.SetTrigger(CharAnimParams.HammerHit);
    public void GoGranadeThrow() => charAnim?.SetTrigger(CharAnimParams.GranadeThrow);
    public void GoMolotovThrow() => charAnim?.SetTrigger(CharAnimParams.MolotovThrow);

    /// <summary>Plays the super move whose trigger is <paramref name="s"/>.</summary>
    public void GoSuperMove(string s) => BlendedTrigger(s);

    public void GoSurikenThrow() => charAnim?.SetTrigger(CharAnimParams.Suriken);
    public void GoMachetteAttack() => charAnim?.SetTrigger(CharAnimParams.Machette);
    public void GoDaggerAttack() => charAnim?.SetTrigger(CharAnimParams.Dagger);
    public void GoBaseballAttack() => charAnim?.SetTrigger(CharAnimParams.Baseball);
    public void GoCrowbarAttack() => charAnim?.SetTrigger(CharAnimParams.Crowbar);
    public void GoPickaxeAttack() => charAnim?.SetTrigger(CharAnimParams.Pickaxe);
    public void GoKnifeThrow() => charAnim?.SetTrigger(CharAnimParams.Knife);
    public void GoHeroWeaponThrow() => BlendedTrigger(CharAnimParams.HeroWeaponThrow);

    /// <summary>Holds the pose of a <see cref="HeroWeapons"/> value (0 none, 1 shield, 2 hammer).</summary>
    public void HeroWeaponIndexSetTo(float f) => charAnim?.SetFloat(CharAnimParams.HeroWeaponIndex, f);

    /// <summary>The next blow of the four-blow combo; the count runs on across levels.</summary>
    public void AttackAnimPlay()
    {
        int i = attackAnimIndex;
        attackAnimIndex++;
        var fx = blowTrails;
        fx?.EnableWeaponTrail();
        switch (i % 4)
        {
            case 0: fx?.EnableTrail(1, faceModeMul); GoPunchOne(); break;
            case 1: fx?.EnableTrail(0, faceModeMul); GoPunchTwo(); break;
            case 2: fx?.EnableTrail(2, faceModeMul); GoKickOne(); break;
            default: fx?.EnableTrail(2, faceModeMul); GoKickTwo(); break;
        }
    }

    private void Blend() => animBlendKnobTarPos.X = faceModeMul;

    private void BlendedTrigger(string trigger)
    {
        Blend();
        charAnim?.SetTrigger(trigger);
    }
}
