namespace Sidestrike.Game.Visuals;

/// <summary>What a character wears on the head; with the weapon and colours it tells the types apart at a glance.</summary>
public enum HatKind
{
    None,
    Hood,
    HardHat,
    Cap,
    Beanie,
    PomBeanie,
    Headband,
    Bandana,
    MinerHelmet,
    Toque,
    BackwardsCap,
}
