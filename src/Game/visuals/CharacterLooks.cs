/*
 * Holds the fixed cast as shared, init-only records that CharacterBuilder reads to pick sizes,
 * paints, clothes and weapons for a figure. Each entry states only what differs from the defaults
 * in CharacterLook, so a change to a default reaches each look that leaves it out. Static
 * initialisers run in textual order: the base bosses must stand above the variants copied from
 * them, and the looks above the two lists, or null would be copied or listed. The hero is in
 * neither list.
 */
using System.Collections.Generic;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>The cast: the hero, one look per enemy weapon type, and the bosses.</summary>
public static class CharacterLooks
{
    /// <summary>
    /// Runs while the class initialises, so an exception from a colour string surfaces as a
    /// TypeInitializationException at the first use of the class and makes the whole cast
    /// unavailable, not just one look.
    /// </summary>
    private static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Weapon stays at its default, Fists, so the idle pose treats both arms as unarmed.
    /// LongSleeves stays false, which leaves the forearms in skin colour between blue upper arms
    /// and the pale Hands colour on the fists. The brow angle of 6 replaces the default 18.
    /// </summary>
    public static readonly CharacterLook Hero = new("Hero")
    {
        Skin = Hex("#F3C39C"), Hair = Hex("#3A2820"), HairStyle = HairStyle.Spiky,
        Top = Hex("#2E9BFF"), TopStyle = TopStyle.Gi, Sleeves = Hex("#2E9BFF"), Hands = Hex("#F6F2E8"), Belt = Hex("#FFC83D"),
        Pants = Hex("#25306A"), Shoes = Hex("#F4F4F8"), Soles = Hex("#C9CCD6"),
        Hat = HatKind.Headband, HatColor = Hex("#FFC83D"), BrowAngle = 6f,
    };

    /// <summary>
    /// Unarmed through the default Weapon. Hands is null, so the builder falls back to Skin and
    /// bare fists end the red long sleeves.
    /// </summary>
    public static readonly CharacterLook Fists = new("Fists")
    {
        Skin = Hex("#C98A5E"), Top = Hex("#E2483D"), TopStyle = TopStyle.Hoodie, TopDetail = Hex("#F4F1EA"), Sleeves = Hex("#E2483D"), LongSleeves = true,
        Pants = Hex("#4A5064"), Shoes = Hex("#F4F4F8"), Soles = Hex("#D6D8DE"), Hat = HatKind.Hood, HatColor = Hex("#E2483D"),
    };

    /// <summary>
    /// Sleeves differ from Top on purpose of the vest: the torso is orange, the shoulders and upper
    /// arms grey, and the forearms skin because LongSleeves is false.
    /// </summary>
    public static readonly CharacterLook Hammer = new("Hammer")
    {
        Skin = Hex("#F2C7A2"), Top = Hex("#FF8A1F"), TopStyle = TopStyle.SafetyVest, TopDetail = Hex("#F4F1EA"), TopDetail2 = Hex("#B9BEC6"),
        Sleeves = Hex("#9AA1AB"), Pants = Hex("#3F62B0"), Shoes = Hex("#8A5A30"), Soles = Hex("#5E3C22"),
        Hat = HatKind.HardHat, HatColor = Hex("#FFD02A"), Weapon = WeaponKind.Hammer,
    };

    /// <summary>
    /// Belt and HatColor repeat the same green, and Sleeves repeats Top; nothing links these
    /// values, so recolour them together.
    /// </summary>
    public static readonly CharacterLook Grenade = new("Grenade")
    {
        Skin = Hex("#E8B68C"), Top = Hex("#727F3C"), TopStyle = TopStyle.FieldJacket, TopDetail = Hex("#65712F"), TopDetail2 = Hex("#5A652A"),
        Sleeves = Hex("#727F3C"), LongSleeves = true, Belt = Hex("#4F9A3A"), Pants = Hex("#CDB98C"), Shoes = Hex("#3B3428"), Soles = Hex("#2A241C"),
        Hat = HatKind.Cap, HatColor = Hex("#4F9A3A"), HatDetail = Hex("#FFC83D"), Weapon = WeaponKind.Grenade,
    };

    /// <summary>
    /// The weapon kind does not identify this look, since Slugger and Warlord carry a Molotov too.
    /// The builder puts it in the right hand only, as it does for each kind except GoldKnuckles.
    /// </summary>
    public static readonly CharacterLook Molotov = new("Molotov")
    {
        Skin = Hex("#F3C9A6"), Top = Hex("#7E4A2C"), TopStyle = TopStyle.OpenJacket, TopDetail = Hex("#F2E6CF"), Sleeves = Hex("#7E4A2C"), LongSleeves = true,
        Pants = Hex("#2C3A66"), Shoes = Hex("#2A2A30"), Soles = Hex("#1C1C22"),
        Hat = HatKind.PomBeanie, HatColor = Hex("#8F57DE"), HatDetail = Hex("#7A45C6"), Weapon = WeaponKind.Molotov,
    };

    /// <summary>
    /// Hands has to be set here: null would paint the fists in Skin and break the single dark
    /// colour that runs from shoulder to fist.
    /// </summary>
    public static readonly CharacterLook Shuriken = new("Shuriken")
    {
        Skin = Hex("#F0C19B"), Top = Hex("#2E2944"), TopStyle = TopStyle.NinjaSuit, Sleeves = Hex("#2E2944"), LongSleeves = true, Hands = Hex("#2E2944"),
        Belt = Hex("#E8344A"), Pants = Hex("#2E2944"), Shoes = Hex("#1E1A2C"), Soles = Hex("#15121F"),
        HatColor = Hex("#E8344A"), Cover = FaceCover.Ninja, CoverColor = Hex("#2E2944"), Weapon = WeaponKind.Shuriken,
    };

    /// <summary>
    /// Sleeves repeats Skin to make the arms look bare. The builder always paints shoulder and
    /// upper arm from Sleeves and has no sleeveless case, so a new skin colour must be written in
    /// both places.
    /// </summary>
    public static readonly CharacterLook Machete = new("Machete")
    {
        Skin = Hex("#B97B50"), Top = Hex("#F4F1EA"), TopStyle = TopStyle.TankTop, Sleeves = Hex("#B97B50"),
        Pants = Hex("#8F7B52"), Shoes = Hex("#5A4630"), Soles = Hex("#3A2C1E"), Beard = Hex("#221A16"),
        Hat = HatKind.Bandana, HatColor = Hex("#18B3A6"), Weapon = WeaponKind.Machete,
    };

    /// <summary>
    /// Sleeves takes the TopDetail colour rather than Top, so the arms match the trim and stand out
    /// from the dark torso. Hat stays None, which leaves the mohawk without a hat over it.
    /// </summary>
    public static readonly CharacterLook Dagger = new("Dagger")
    {
        Skin = Hex("#F7DCC5"), Hair = Hex("#A6E22E"), HairStyle = HairStyle.Mohawk,
        Top = Hex("#2A2A30"), TopStyle = TopStyle.VestOverTee, TopDetail = Hex("#E04FB0"), Sleeves = Hex("#E04FB0"),
        Pants = Hex("#355C9A"), Shoes = Hex("#1E1E24"), Soles = Hex("#121216"), Weapon = WeaponKind.Dagger,
    };

    /// <summary>
    /// One blue serves as TopDetail, Sleeves, Belt and HatColor. The forearms stay skin, as the
    /// sleeves are short.
    /// </summary>
    public static readonly CharacterLook Bat = new("Bat")
    {
        Skin = Hex("#E9B38A"), Top = Hex("#F4F4F6"), TopStyle = TopStyle.Jersey, TopDetail = Hex("#2A45A0"), Sleeves = Hex("#2A45A0"),
        Pants = Hex("#F0F0F2"), Belt = Hex("#2A45A0"), Shoes = Hex("#1E2340"), Soles = Hex("#F4F4F6"),
        Hat = HatKind.Cap, HatColor = Hex("#2A45A0"), HatDetail = Hex("#F4F4F6"), Weapon = WeaponKind.Bat,
    };

    /// <summary>
    /// Sleeves and Hands share the dark Top colour, and LongSleeves carries it over elbow and
    /// forearm, so no skin shows on the arms.
    /// </summary>
    public static readonly CharacterLook Crowbar = new("Crowbar")
    {
        Skin = Hex("#F1C6A2"), Top = Hex("#24242C"), TopStyle = TopStyle.Stripes, TopDetail = Hex("#F4F1EA"), Sleeves = Hex("#24242C"), LongSleeves = true,
        Hands = Hex("#24242C"), Pants = Hex("#353B52"), Shoes = Hex("#1A1A20"), Soles = Hex("#111115"),
        Hat = HatKind.Beanie, HatColor = Hex("#34343E"), HatDetail = Hex("#2C2C35"), Cover = FaceCover.EyeMask, CoverColor = Hex("#141318"),
        Weapon = WeaponKind.Crowbar,
    };

    /// <summary>
    /// TopDetail equals Pants, so the trim of the overalls and the legs read as one garment; change
    /// both together.
    /// </summary>
    public static readonly CharacterLook Pickaxe = new("Pickaxe")
    {
        Skin = Hex("#D9A074"), Top = Hex("#3F72BA"), TopStyle = TopStyle.Overalls, TopDetail = Hex("#8A5A30"), TopDetail2 = Hex("#74491F"),
        Sleeves = Hex("#3F72BA"), Pants = Hex("#8A5A30"), Shoes = Hex("#4A3020"), Soles = Hex("#2E1E14"), Beard = Hex("#7A4A2A"),
        Hat = HatKind.MinerHelmet, HatColor = Hex("#EFE9DA"), HatDetail = Hex("#5C6470"), Weapon = WeaponKind.Pickaxe,
    };

    /// <summary>
    /// Being armed changes the idle pose of the right arm: its elbow folds to -95 degrees instead
    /// of the -118 used for the empty left one.
    /// </summary>
    public static readonly CharacterLook Knife = new("Knife")
    {
        Skin = Hex("#F5D2B4"), Top = Hex("#F7F5EF"), TopStyle = TopStyle.ChefCoat, TopDetail = Hex("#E23B3B"), TopDetail2 = Hex("#3A3440"),
        Sleeves = Hex("#F7F5EF"), LongSleeves = true, Pants = Hex("#33333D"), Shoes = Hex("#1C1C22"), Soles = Hex("#121216"),
        Hat = HatKind.Toque, HatColor = Hex("#FFFFFF"), Weapon = WeaponKind.Knife,
    };

    /// <summary>Maroon jacket, gold chain and knuckles, dark glasses.</summary>
    public static readonly CharacterLook Kingpin = new("Kingpin")
    {
        Skin = Hex("#D8976A"), HairStyle = HairStyle.Bald, Beard = Hex("#3A2418"),
        Top = Hex("#6E2141"), TopStyle = TopStyle.BossJacket, TopDetail = Hex("#1C1820"), Sleeves = Hex("#6E2141"), LongSleeves = true,
        Belt = Hex("#1C1820"), Pants = Hex("#26232C"), Shoes = Hex("#15131A"), Soles = Hex("#0E0D12"),
        Cover = FaceCover.Shades, CoverColor = Hex("#0E0C14"), GoldChain = true, Weapon = WeaponKind.GoldKnuckles,
        Scale = 1.42f, Bulk = 1.3f, IsBoss = true,
    };

    /// <summary>Teal tracksuit, gold cap worn backwards, a bat across the back and a bottle in the hand.</summary>
    public static readonly CharacterLook Slugger = new("Slugger")
    {
        Skin = Hex("#C48A5C"), Top = Hex("#17847E"), TopStyle = TopStyle.Tracksuit, TopDetail = Hex("#F4F1EA"), Sleeves = Hex("#17847E"), LongSleeves = true,
        Pants = Hex("#17847E"), Shoes = Hex("#F4F4F8"), Soles = Hex("#D0D2D8"),
        Hat = HatKind.BackwardsCap, HatColor = Hex("#FFC83D"), HatDetail = Hex("#D9902A"), Cover = FaceCover.Shades, CoverColor = Hex("#0E0C14"), GoldChain = true,
        Weapon = WeaponKind.Molotov, Slung = WeaponKind.Bat, Scale = 1.42f, Bulk = 1.3f, IsBoss = true,
    };

    /// <summary>Black biker leathers, red bandana, bushy beard, a big machete across the back and a bottle in the hand.</summary>
    public static readonly CharacterLook Warlord = new("Warlord")
    {
        Skin = Hex("#E3AE86"), Beard = Hex("#8C3B1E"), Top = Hex("#25232E"), TopStyle = TopStyle.Biker, TopDetail = Hex("#C9CED6"), TopDetail2 = Hex("#3A3746"),
        Sleeves = Hex("#25232E"), LongSleeves = true, Hands = Hex("#25232E"), Belt = Hex("#15131A"),
        Pants = Hex("#3A3F52"), Shoes = Hex("#15131A"), Soles = Hex("#0E0D12"),
        Hat = HatKind.Bandana, HatColor = Hex("#D8362E"), Weapon = WeaponKind.Molotov, Slung = WeaponKind.Machete, Scale = 1.42f, Bulk = 1.3f, IsBoss = true,
    };

    // The returning bosses: the same figures, marked as tougher by a darker, redder accent.
    public static readonly CharacterLook KingpinII = Kingpin with { Name = "Kingpin II", Top = Hex("#47122C"), Sleeves = Hex("#47122C"), CoverColor = Hex("#C8202A") };

    /// <summary>
    /// The copy keeps scale 1.42 and bulk 1.3, so CharacterBuilder.Dress can put it on a Slugger
    /// figure without throwing. Records compare by value, so the differing name and colours make
    /// Dress rebuild the parts rather than return early.
    /// </summary>
    public static readonly CharacterLook SluggerII = Slugger with { Name = "Slugger II", CoverColor = Hex("#C8202A"), HatDetail = Hex("#C8202A") };

    /// <summary>
    /// Only the bandana and the first trim colour change; Top and Sleeves stay those of Warlord, as
    /// do both weapons.
    /// </summary>
    public static readonly CharacterLook WarlordII = Warlord with { Name = "Warlord II", HatColor = Hex("#1C1A22"), TopDetail = Hex("#FFC83D") };

    /// <summary>The street types in the order of their weapons.</summary>
    public static IReadOnlyList<CharacterLook> Enemies { get; } = [Fists, Hammer, Grenade, Molotov, Shuriken, Machete, Dagger, Bat, Crowbar, Pickaxe, Knife];

    /// <summary>
    /// The variants follow in the same order as their bases, three places later: Slugger is at
    /// index 1 and Slugger II at 4. Keep that pairing when adding a boss.
    /// </summary>
    public static IReadOnlyList<CharacterLook> Bosses { get; } = [Kingpin, Slugger, Warlord, KingpinII, SluggerII, WarlordII];
}
