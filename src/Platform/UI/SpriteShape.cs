namespace Sidestrike.Platform;

/// <summary>Icons and shapes the backend draws itself, fitted to the image's rect and tinted by its colour.</summary>
public enum SpriteShape
{
    /// <summary>Not a shape: the sprite is a texture.</summary>
    None,
    RoundedRect,
    Circle,

    /// <summary>A circle outline 14% of the diameter thick; radial fill sweeps it like a progress ring.</summary>
    Ring,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    ChevronLeft,
    ChevronRight,

    /// <summary>A gold coin in its own colours (tint white to keep them).</summary>
    Coin,
    Star,
    Heart,
    Lock,
    Play,
    Pause,
    Check,
    Plus,
    Cross,
    Bolt,
    Skull,

    /// <summary>A blast bursting up from a cracked slab of ground, chips flying: the earth move.</summary>
    Quake,

    /// <summary>A glowing orb shooting a beam out of both sides: the laser move.</summary>
    Beam,

    /// <summary>A flame of three tongues with its hollow core: the firestorm move.</summary>
    Flame,

    /// <summary>A storm cloud with a bolt striking down from it: the thunder move.</summary>
    Lightning,

    /// <summary>A heart with a plus on its shoulder: more health to have.</summary>
    HeartPlus,

    /// <summary>A glinting bubble: a shield round the hero.</summary>
    Orb,

    /// <summary>A pointed shield with a shaded half: armour.</summary>
    Shield,

    /// <summary>An hourglass with the sand run low: time drawn out.</summary>
    Hourglass,

    /// <summary>A clenched fist: the hero's blow.</summary>
    Fist,

    /// <summary>A hammer standing on its handle: a carried weapon.</summary>
    Hammer,
}
