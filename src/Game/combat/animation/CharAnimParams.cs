namespace Sidestrike.Game.Combat;

/// <summary>
/// The parameter names that bind the characters' animation controllers to the code. Hero and enemies share one
/// layout, so every controller declares all of them.
/// </summary>
public static class CharAnimParams
{
    public const string PunchOne = "punchOne";
    public const string PunchTwo = "punchTwo";
    public const string KickOne = "kickOne";
    public const string KickTwo = "kickTwo";
    public const string Hit = "hit";
    public const string Run = "run";
    public const string Dodge = "dodge";
    public const string Dead = "dead";
    public const string PunchEnemy = "punchEnemy";
    public const string HammerHit = "hammerHit";
    public const string GranadeThrow = "granadeThrow";
    public const string MolotovThrow = "molotovThrow";
    public const string Suriken = "suriken";
    public const string Machette = "machette";
    public const string Dagger = "dagger";
    public const string Baseball = "baseball";
    public const string Crowbar = "crowbar";
    public const string Pickaxe = "pickaxe";
    public const string Knife = "knife";
    public const string HeroWeaponThrow = "heroWeaponThrow";
    public const string HeroWeaponIndex = "HeroWeaponIndex";
    public const string BlendX = "blendX";

    /// <summary>The super move a hero performs when nothing else is equipped.</summary>
    public const string SuperEarth = "superEarth";
    public const string SuperLaser = "superLaser";
    public const string SuperFirestorm = "superFirestorm";
    public const string SuperThunder = "superThunder";

    /// <summary>The super triggers by the index of their move's effects (see <c>SuperAnimationEvents</c>): earth, laser, firestorm, thunder.</summary>
    public static readonly string[] Supers = [SuperEarth, SuperLaser, SuperFirestorm, SuperThunder];

    /// <summary>The enemies' weapon bools, in the order their animation control clears them.</summary>
    public static readonly string[] EnemyTypeBools =
        ["HAMMER", "GRANADE", "MOLOTOV", "MACHETTE", "DAGGER", "BASEBALL", "CROWBAR", "PICKAXE", "KNIFE", "SURIKEN"];

    /// <summary>Every trigger of the layout: the hero's blows and supers and the enemies' attacks.</summary>
    public static readonly string[] Triggers =
    [
        PunchOne, PunchTwo, KickOne, KickTwo, Hit, Dodge,
        PunchEnemy, HammerHit, GranadeThrow, MolotovThrow, Suriken, Machette, Dagger, Baseball, Crowbar, Pickaxe, Knife,
        HeroWeaponThrow, SuperEarth, SuperLaser, SuperFirestorm, SuperThunder,
    ];
}
