using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The game's particle bursts, one recipe each: the hero's hit, the enemies' hit sparks, the hammer's dust, the
/// grenade's blast, the molotov's fire, a hero weapon's arrival and break, and the super moves' slam, stones and
/// lightning landings.
/// </summary>
public static class BurstRecipes
{
    private static readonly Color HeroRed = Color.FromHex("#FF4B55");

    /// <summary>Red sparks off the hero's chest when a hit gets through.</summary>
    public static readonly BurstRecipe HeroHit = new()
    {
        Name = "Hit burst",
        Count = 14,
        Duration = 0.5f,
        Lifetime = new FloatRange(0.2f, 0.4f),
        Speed = new FloatRange(1.2f, 2.6f),
        Size = new FloatRange(0.08f, 0.16f),
        Colour = HeroRed,
        ColourOverLife = new Gradient((0f, Color.White), (0.4f, HeroRed), (1f, HeroRed.WithAlpha(0f))),
        Radius = 0.15f,
        Drag = 3f,
    };

    // The enemies' bursts live from 60 % of their cycle to the whole of it.

    /// <summary>Sparks off an enemy the hero's blow lands on.</summary>
    public static readonly BurstRecipe HitSparks = new()
    {
        Name = "Hit sparks",
        Count = 14,
        Duration = 0.35f,
        Lifetime = new FloatRange(0.35f * 0.6f, 0.35f),
        Speed = new FloatRange(1.5f, 3f),
        Size = new FloatRange(0.08f, 0.16f),
        ColourOverLife = new Gradient((0f, Color.White), (0.5f, Color.FromHex("#FF9A3C")), (1f, Color.FromHex("#FF4B2A").WithAlpha(0f))),
    };

    /// <summary>The dust the hammer raises where it strikes.</summary>
    public static readonly BurstRecipe Dust = new()
    {
        Name = "Impact dust",
        Count = 18,
        Duration = 0.6f,
        Lifetime = new FloatRange(0.6f * 0.6f, 0.6f),
        Speed = new FloatRange(1f, 2.4f),
        Size = new FloatRange(0.18f, 0.34f),
        Gravity = 0.4f,
        ColourOverLife = new Gradient((0f, Color.FromHex("#E8DCC6")), (1f, Color.FromHex("#B2A797").WithAlpha(0f))),
    };

    /// <summary>A grenade going off where it lands.</summary>
    public static readonly BurstRecipe Blast = new()
    {
        Name = "Blast",
        Count = 40,
        Duration = 0.7f,
        Lifetime = new FloatRange(0.7f * 0.6f, 0.7f),
        Speed = new FloatRange(2.5f, 5.5f),
        Size = new FloatRange(0.25f, 0.55f),
        Gravity = 0.6f,
        ColourOverLife = new Gradient((0f, Color.White), (0.25f, Color.FromHex("#FFC23A")), (0.6f, Color.FromHex("#FF6A1F")), (1f, Color.FromHex("#3A3440").WithAlpha(0f))),
    };

    /// <summary>A molotov's flames rising where it lands.</summary>
    public static readonly BurstRecipe Fire = new()
    {
        Name = "Fire",
        Count = 46,
        Duration = 1.1f,
        Lifetime = new FloatRange(1.1f * 0.6f, 1.1f),
        Speed = new FloatRange(0.8f, 2.6f),
        Size = new FloatRange(0.3f, 0.6f),
        Gravity = -0.4f,
        ColourOverLife = new Gradient((0f, Color.FromHex("#FFC23A")), (0.5f, Color.FromHex("#FF6A1F")), (1f, Color.FromHex("#D8362E").WithAlpha(0f))),
    };

    /// <summary>Gold sparks round a weapon as it comes into the hero's hand.</summary>
    public static readonly BurstRecipe WeaponAppear = new()
    {
        Name = "Weapon appear",
        Count = 22,
        Duration = 0.5f,
        Lifetime = new FloatRange(0.25f, 0.5f),
        Speed = new FloatRange(1.5f, 3.5f),
        Size = new FloatRange(0.08f, 0.17f),
        ColourOverLife = new Gradient((0f, Color.White), (0.35f, Color.FromHex("#FFE3A6")), (1f, Color.FromHex("#FFC83D").WithAlpha(0f))),
        Radius = 0.25f,
        Drag = 3f,
    };

    /// <summary>Steel chips flying off a weapon that breaks in the hero's hand.</summary>
    public static readonly BurstRecipe WeaponBreak = new()
    {
        Name = "Weapon break",
        Count = 20,
        Duration = 0.7f,
        Lifetime = new FloatRange(0.4f, 0.7f),
        Speed = new FloatRange(2f, 4.5f),
        Size = new FloatRange(0.13f, 0.25f),
        Colour = Color.FromHex("#8E99AB"),
        ColourOverLife = new Gradient((0f, Color.White), (0.8f, Color.White), (1f, Color.White.WithAlpha(0f))),
        Radius = 0.2f,
        Gravity = 1.5f,
        SizeOverLife = new FloatRange(1f, 0.7f),
        Texture = EffectTextures.Shard,
        Additive = false,
    };

    // The super moves' bursts: gold for the earth slam, stone for what it throws up, blue-white for lightning.
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color Spark = Color.FromHex("#8FD3FF");
    private static readonly Color Storm = Color.FromHex("#8A6CFF");

    /// <summary>The gold sparks thrown up where the hero's fists hit the ground in the earth move.</summary>
    public static readonly BurstRecipe SuperSlam = new()
    {
        Name = "Super slam",
        Count = 36,
        Duration = 0.6f,
        Lifetime = new FloatRange(0.3f, 0.6f),
        Speed = new FloatRange(3f, 8f),
        Size = new FloatRange(0.2f, 0.45f),
        ColourOverLife = new Gradient((0f, Color.White), (0.3f, Color.FromHex("#FFE3A6")), (0.7f, Gold), (1f, Color.FromHex("#FF9A3C").WithAlpha(0f))),
        Radius = 0.3f,
        ConeAngle = 75f,
        Gravity = 1f,
        Drag = 2f,
        // Gold that holds against the daylight street, not added light that washes out.
        Texture = EffectTextures.Blob,
        Additive = false,
    };

    /// <summary>Chips of the street flung up by the earth move's shockwave.</summary>
    public static readonly BurstRecipe QuakeStones = new()
    {
        Name = "Quake stones",
        Count = 36,
        Duration = 1.2f,
        Lifetime = new FloatRange(0.8f, 1.2f),
        Speed = new FloatRange(4.5f, 9f),
        Size = new FloatRange(0.14f, 0.3f),
        Colour = Color.FromHex("#6A7086"),
        ColourOverLife = new Gradient((0f, Color.White), (0.8f, Color.White), (1f, Color.White.WithAlpha(0f))),
        Radius = 1.2f,
        ConeAngle = 38f,
        Gravity = 1.8f,
        SizeOverLife = new FloatRange(1f, 0.8f),
        Texture = EffectTextures.Shard,
        Additive = false,
    };

    /// <summary>The white flash where a bolt of lightning lands.</summary>
    public static readonly BurstRecipe BoltFlash = new()
    {
        Name = "Bolt flash",
        Count = 3,
        Duration = 0.2f,
        Lifetime = new FloatRange(0.14f, 0.22f),
        Speed = new FloatRange(0f, 0.3f),
        Size = new FloatRange(1.8f, 2.8f),
        ColourOverLife = new Gradient((0f, Color.White), (0.5f, Spark), (1f, Spark.WithAlpha(0f))),
        SizeOverLife = new FloatRange(0.7f, 1.2f),
    };

    /// <summary>The sparks a landing bolt throws off the street.</summary>
    public static readonly BurstRecipe BoltSparks = new()
    {
        Name = "Bolt sparks",
        Count = 18,
        Duration = 0.5f,
        Lifetime = new FloatRange(0.25f, 0.45f),
        Speed = new FloatRange(3f, 6.5f),
        Size = new FloatRange(0.07f, 0.15f),
        ColourOverLife = new Gradient((0f, Color.White), (0.4f, Spark), (1f, Storm.WithAlpha(0f))),
        Radius = 0.2f,
        ConeAngle = 70f,
        Gravity = 1.2f,
        Drag = 1.5f,
    };

    private static readonly Color LaserPink = Color.FromHex("#FF5FA2");
    private static readonly Color LaserViolet = Color.FromHex("#8A6CFF");

    /// <summary>Pink sparks fanning out to both sides at chest height: a taste of the laser move in the shop.</summary>
    public static readonly BurstRecipe LaserSparks = new()
    {
        Name = "Laser sparks",
        Count = 40,
        Duration = 0.7f,
        Lifetime = new FloatRange(0.35f, 0.7f),
        Speed = new FloatRange(4f, 8f),
        Size = new FloatRange(0.12f, 0.26f),
        ColourOverLife = new Gradient((0f, Color.White), (0.4f, LaserPink), (1f, LaserViolet.WithAlpha(0f))),
        Radius = 0.25f,
        Drag = 2.5f,
    };
}
