/*
 * Covers the path from the skins content file to the skins the hero can wear. Build checks the
 * file and turns each entry into a complete look, starting from the hero's own clothes and
 * changing what the entry names. One test runs on the shipped content; the others build small
 * files in memory through Skin and File. A refused file raises a ContentError that names the
 * faulty field.
 */
using System.Collections.Generic;
using Sidestrike.Game.Content;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Skins;

public sealed class HeroSkinsLoaderTests
{
    /// <summary>
    /// The defaults make a valid entry that changes nothing in the look, so a test states just the
    /// value it is about.
    /// </summary>
    private static HeroSkinEntry Skin(string title = "SKIN", SkinLookEntry? look = null, string color = "#FFFFFF") =>
        new() { title = title, color = color, look = look ?? new SkinLookEntry() };

    /// <summary>
    /// Interval 3 with offset 2 is a valid pair; the refusal test spoils one of the two when the
    /// fault lies there.
    /// </summary>
    private static HeroSkinsFile File(params HeroSkinEntry[] skins) =>
        new() { skinUnlockAppearIntervals = 3f, skinUnlockAppearOffset = 2f, skins = new List<HeroSkinEntry>(skins) };

    [Fact]
    public void The_shipped_skins_are_at_least_eight_different_looks_of_the_hero_the_first_his_own()
    {
        using var host = HeadlessHost.Create();
        var skins = HeroSkinsLoader.Build(HeroSkinsLoader.Load(host.Runtime.Resources));

        Assert.True(skins.Count >= 8);
        // The first skin is the one owned at a first start, so it must equal the hero's standard
        // look or a new player would begin in other clothes.
        Assert.Equal(CharacterLooks.Hero, skins[0].skinTex);
        var seen = new HashSet<CharacterLook>();
        for (int i = 0; i < skins.Count; i++)
        {
            var look = skins[i].skinTex;
            // The index must match the position in the list, because unlock levels and the
            // equipped skin are stored by that index.
            Assert.Equal(i, skins[i].skinIndex);
            // Looks compare by value, so Add returns false when two skins have equal fields even
            // though they are separate objects.
            Assert.True(seen.Add(look), skins[i].title + " wears the clothes of another skin");
            // The hero stays the hero: his size, face and fists.
            Assert.Equal((1f, 1f, CharacterLooks.Hero.BrowAngle, WeaponKind.Fists), (look.Scale, look.Bulk, look.BrowAngle, look.Weapon));
        }
    }

    [Fact]
    public void A_look_changes_only_what_it_names_and_none_takes_a_part_away()
    {
        var skins = HeroSkinsLoader.Build(File(Skin(look: new SkinLookEntry { top = "#112233", hat = "PomBeanie", belt = "none", longSleeves = true })));
        var look = skins[0].skinTex;

        // Comparing with a changed copy of the hero's look also proves that the fields not named
        // stayed as they were. "none" becomes a null belt, while an omitted field keeps the hero's
        // value.
        Assert.Equal(CharacterLooks.Hero with { Top = Color.FromHex("#112233"), Hat = HatKind.PomBeanie, Belt = null, LongSleeves = true }, look);
    }

    /// <summary>
    /// "none" can remove a belt but not the pants, which need a colour. A hat given as "3" has its
    /// own row because .NET enum parsing accepts numbers as well as names.
    /// </summary>
    [Theory]
    [InlineData("no skins", "skins")]
    [InlineData("no title", "skins[0].title")]
    [InlineData("same title twice", "skins[1].title")]
    [InlineData("bad colour", "skins[0].look.top")]
    [InlineData("none where a colour must be", "skins[0].look.pants")]
    [InlineData("unknown hat", "skins[0].look.hat")]
    [InlineData("hat by number", "skins[0].look.hat")]
    [InlineData("unknown top style", "skins[0].look.topStyle")]
    [InlineData("bad skin colour", "skins[0].color")]
    [InlineData("negative interval", "skinUnlockAppearIntervals")]
    [InlineData("fractional interval", "skinUnlockAppearIntervals")]
    [InlineData("offset never reached", "skinUnlockAppearOffset")]
    [InlineData("negative offset", "skinUnlockAppearOffset")]
    public void A_skin_the_hero_could_not_wear_or_an_offer_that_could_never_come_is_refused_naming_the_place(string fault, string place)
    {
        // The interval and offset faults fall to the default arm, which gives a valid file, and
        // are applied afterwards. A misspelt fault name would leave the file valid, so the Throws
        // check below would fail.
        var file = fault switch
        {
            "no skins" => File(),
            "no title" => File(Skin(title: " ")),
            "same title twice" => File(Skin("NINJA"), Skin("NINJA")),
            "bad colour" => File(Skin(look: new SkinLookEntry { top = "blue" })),
            "none where a colour must be" => File(Skin(look: new SkinLookEntry { pants = "none" })),
            "unknown hat" => File(Skin(look: new SkinLookEntry { hat = "Crown" })),
            "hat by number" => File(Skin(look: new SkinLookEntry { hat = "3" })),
            "unknown top style" => File(Skin(look: new SkinLookEntry { topStyle = "gi" })),
            "bad skin colour" => File(Skin(color: "#12")),
            _ => File(Skin()),
        };
        if (fault == "negative interval") file.skinUnlockAppearIntervals = -3f;
        if (fault == "fractional interval") file.skinUnlockAppearIntervals = 2.5f;
        // Dividing by an interval of 3 leaves 0, 1 or 2, so an offset of 3 would match no level
        // and the offer would not come.
        if (fault == "offset never reached") file.skinUnlockAppearOffset = 3f;
        if (fault == "negative offset") file.skinUnlockAppearOffset = -1f;

        var error = Assert.Throws<ContentError>(() => HeroSkinsLoader.Build(file));
        // For a repeated title the place is the second skin, skins[1]: the earlier entry stands
        // and the later one is blamed.
        Assert.Equal(place, error.Place);
        Assert.Contains("content/skins.json", error.Message);
    }
}
