using System;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Content;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>Turns content/skins.json into the skin list, refusing a value the hero could not wear or the offers could not use.</summary>
public static class HeroSkinsLoader
{
    public const string ResourceName = "skins";
    public const string FileName = "skins.json";

    /// <exception cref="ContentError">The file is missing or breaks a rule.</exception>
    public static HeroSkinsFile Load(ResourceLoader resources) =>
        ContentFile.Load<HeroSkinsFile>(resources, ResourceName, FileName);

    /// <summary>The skins in list order, each the hero in its clothes; a skin's index is its place in the list.</summary>
    /// <exception cref="ContentError">A skin or the offers' values break a rule.</exception>
    public static List<HeroSkinUnlockSystem.HeroSkin> Build(HeroSkinsFile file)
    {
        float every = file.skinUnlockAppearIntervals;
        if (!float.IsFinite(every) || every < 0f || every != MathF.Truncate(every))
            throw new ContentError(FileName, "skinUnlockAppearIntervals", "a whole number of levels, 0 or more (0: no skin offers)", Num(every));
        float offset = file.skinUnlockAppearOffset;
        // The offer compares a remainder by the interval, which is always below it: a larger offset would never come.
        if (every > 0f && (!float.IsFinite(offset) || offset < 0f || offset >= every || offset != MathF.Truncate(offset)))
            throw new ContentError(FileName, "skinUnlockAppearOffset", "a whole number from 0 to " + Num(every - 1f), Num(offset));
        if (file.skins.Count == 0) throw new ContentError(FileName, "skins", "at least one skin (the hero as he comes)", "an empty list");

        var skins = new List<HeroSkinUnlockSystem.HeroSkin>(file.skins.Count);
        var titles = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.skins.Count; i++)
        {
            var e = file.skins[i];
            string at = "skins[" + Num(i) + "]";
            if (e == null) throw new ContentError(FileName, at, "a skin", "null");
            if (string.IsNullOrWhiteSpace(e.title)) throw new ContentError(FileName, at + ".title", "a title", "an empty text");
            // The title names the skin in analytics, so two skins of one title could not be told apart there.
            if (!titles.Add(e.title)) throw new ContentError(FileName, at + ".title", "a title no other skin has", "\"" + e.title + "\" a second time");
            skins.Add(new HeroSkinUnlockSystem.HeroSkin
            {
                title = e.title,
                skinIndex = i,
                skinTex = Look(e.look ?? new SkinLookEntry(), at + ".look"),
                skinColor = Colour(e.color, Color.White, at + ".color"),
            });
        }
        return skins;
    }

    /// <summary>The hero with the skin's clothes on; his name, size, face and fists stay his, so a skin of no changes is the hero as he is built.</summary>
    private static CharacterLook Look(SkinLookEntry e, string at)
    {
        var hero = CharacterLooks.Hero;
        return hero with
        {
            Skin = Colour(e.skin, hero.Skin, at + ".skin"),
            Hair = Colour(e.hair, hero.Hair, at + ".hair"),
            HairStyle = Kind(e.hairStyle, hero.HairStyle, at + ".hairStyle"),
            Top = Colour(e.top, hero.Top, at + ".top"),
            TopStyle = Kind(e.topStyle, hero.TopStyle, at + ".topStyle"),
            TopDetail = Colour(e.topDetail, hero.TopDetail, at + ".topDetail"),
            TopDetail2 = Colour(e.topDetail2, hero.TopDetail2, at + ".topDetail2"),
            Sleeves = Colour(e.sleeves, hero.Sleeves, at + ".sleeves"),
            LongSleeves = e.longSleeves ?? hero.LongSleeves,
            Hands = Optional(e.hands, hero.Hands, at + ".hands"),
            Belt = Optional(e.belt, hero.Belt, at + ".belt"),
            Pants = Colour(e.pants, hero.Pants, at + ".pants"),
            Shoes = Colour(e.shoes, hero.Shoes, at + ".shoes"),
            Soles = Colour(e.soles, hero.Soles, at + ".soles"),
            Hat = Kind(e.hat, hero.Hat, at + ".hat"),
            HatColor = Colour(e.hatColor, hero.HatColor, at + ".hatColor"),
            HatDetail = Colour(e.hatDetail, hero.HatDetail, at + ".hatDetail"),
            Cover = Kind(e.cover, hero.Cover, at + ".cover"),
            CoverColor = Colour(e.coverColor, hero.CoverColor, at + ".coverColor"),
            Beard = Optional(e.beard, hero.Beard, at + ".beard"),
            GoldChain = e.goldChain ?? hero.GoldChain,
        };
    }

    private static Color Colour(string? text, Color fallback, string place) =>
        text == null ? fallback : Hex(text, place, "a colour \"#RRGGBB\"");

    private static Color? Optional(string? text, Color? fallback, string place) =>
        text == null ? fallback : text == "none" ? null : Hex(text, place, "a colour \"#RRGGBB\" or \"none\"");

    private static Color Hex(string text, string place, string expected)
    {
        try
        {
            return Color.FromHex(text);
        }
        catch (FormatException)
        {
            throw new ContentError(FileName, place, expected, "\"" + text + "\"");
        }
    }

    private static T Kind<T>(string? name, T fallback, string place) where T : struct, Enum
    {
        if (name == null) return fallback;
        if (!Enum.TryParse<T>(name, ignoreCase: false, out var kind) || !Enum.IsDefined(kind) || int.TryParse(name, out _))
            throw new ContentError(FileName, place, "one of " + string.Join(", ", Enum.GetNames<T>()), "\"" + name + "\"");
        return kind;
    }

    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
