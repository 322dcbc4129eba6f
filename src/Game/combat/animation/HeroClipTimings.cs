namespace Sidestrike.Game.Combat;

/// <summary>
/// Lengths and event times of the hero's clips, in seconds. A blow's hit event sits at its impact and its end
/// event at its length; a super move strikes at its impact and hands control back at its length.
/// </summary>
public static class HeroClipTimings
{
    public static readonly ClipTiming Idle = new(1.2f);
    public static readonly ClipTiming Run = new(0.6f);
    public static readonly ClipTiming PunchOne = new(0.4f, 0.13f);
    public static readonly ClipTiming PunchTwo = new(0.44f, 0.15f);
    public static readonly ClipTiming KickOne = new(0.5f, 0.2f);
    public static readonly ClipTiming KickTwo = new(0.56f, 0.23f);
    public static readonly ClipTiming Dodge = new(0.36f);
    public static readonly ClipTiming Hit = new(0.36f);
    public static readonly ClipTiming Dead = new(0.7f);
    public static readonly ClipTiming HeroWeaponThrow = new(0.5f, 0.24f);
    public static readonly ClipTiming SuperEarth = new(1.6f, 0.85f);
    public static readonly ClipTiming SuperLaser = new(1.8f, 0.9f);
    public static readonly ClipTiming SuperFirestorm = new(1.8f, 0.9f);
    public static readonly ClipTiming SuperThunder = new(1.8f, 1.0f);

    /// <summary>The timing of the super move <paramref name="trigger"/> starts.</summary>
    /// <exception cref="System.ArgumentException">It is not a super trigger.</exception>
    public static ClipTiming OfSuper(string trigger) => trigger switch
    {
        CharAnimParams.SuperEarth => SuperEarth,
        CharAnimParams.SuperLaser => SuperLaser,
        CharAnimParams.SuperFirestorm => SuperFirestorm,
        CharAnimParams.SuperThunder => SuperThunder,
        _ => throw new System.ArgumentException("Not a super move's trigger: " + trigger, nameof(trigger)),
    };

    /// <summary>Cross-fade between states: short, so a blow answers the command at once.</summary>
    public const float Fade = 0.08f;
}
