namespace Sidestrike.Game.Combat;

/// <summary>
/// Lengths of the enemies' attack clips and the moment each lands its blow or lets go of its projectile, in
/// seconds. The wind-up before the moment is the player's warning.
/// </summary>
public static class EnemyClipTimings
{
    public static readonly ClipTiming Idle = new(1.4f);
    public static readonly ClipTiming Punch = new(0.75f, 0.42f);
    public static readonly ClipTiming Hammer = new(1.25f, 0.8f);
    public static readonly ClipTiming GrenadeLob = new(1.0f, 0.55f);
    public static readonly ClipTiming MolotovLob = new(1.0f, 0.58f);
    public static readonly ClipTiming ShurikenThrow = new(0.75f, 0.42f);
    public static readonly ClipTiming Machete = new(0.8f, 0.45f);
    public static readonly ClipTiming Dagger = new(0.65f, 0.34f);
    public static readonly ClipTiming Bat = new(1.05f, 0.65f);
    public static readonly ClipTiming Crowbar = new(1.0f, 0.6f);
    public static readonly ClipTiming Pickaxe = new(1.15f, 0.72f);
    public static readonly ClipTiming KnifeThrow = new(0.8f, 0.45f);

    /// <summary>Cross-fade between an enemy's states.</summary>
    public const float Fade = 0.1f;
}
