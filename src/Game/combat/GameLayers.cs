namespace Sidestrike.Game.Combat;

/// <summary>
/// The game's physics layers and the masks built from them, in one place: the probes, the blades' strike test and
/// the cameras' culling all read them here, so no two kinds of object can end up sharing a layer.
/// </summary>
public static class GameLayers
{
    /// <summary>The hero's body: enemies stop at it and blades strike only it.</summary>
    public const int Hero = 9;

    /// <summary>Enemies' bodies, which the hero's probes look for.</summary>
    public const int Enemy = 10;

    /// <summary>Flying blades, which the hero's attack step knocks away.</summary>
    public const int ThrowableWeapon = 11;

    /// <summary>The unlock preview's set, which only the preview camera draws.</summary>
    public const int Preview = 20;

    public const int EnemyMask = 1 << Enemy;
    public const int ThrowableWeaponMask = 1 << ThrowableWeapon;

    /// <summary>What stops a walking enemy: the hero, and any enemy in front, which is how they queue.</summary>
    public const int EnemyStopMask = (1 << Hero) | (1 << Enemy);

    public const int PreviewMask = 1 << Preview;

    /// <summary>Everything but the preview's set.</summary>
    public const int MainCameraMask = ~PreviewMask;
}
