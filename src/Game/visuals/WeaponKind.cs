namespace Sidestrike.Game.Visuals;

/// <summary>What the right hand holds, drawn at 1.45 times real size with its flat side to the camera.</summary>
public enum WeaponKind
{
    Fists,
    Hammer,
    Grenade,
    Molotov,
    Shuriken,
    Machete,
    Dagger,
    Bat,
    Crowbar,
    Pickaxe,
    Knife,
    GoldKnuckles,
}
