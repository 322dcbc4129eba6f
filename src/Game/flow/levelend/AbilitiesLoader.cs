/*
 * Reads the abilities content and turns it into the list that AbilitiesManager indexes by effect,
 * stopping with a ContentError at the first broken rule. Load yields the raw file object, which
 * Build then takes. Build checks the count, each entry in order, whether a hand can be dealt, and
 * last the prices, so a list comes back only when all of these hold. Prices are checked here but
 * are not part of the list; they stay in the AbilitiesFile. No state is kept between calls.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Content;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>Turns content/abilities.json into the abilities list, refusing one the menu could not deal or price.</summary>
public static class AbilitiesLoader
{
    public const string ResourceName = "abilities";
    private const string FileName = "abilities.json";

    /// <exception cref="ContentError">The file is missing or breaks a rule.</exception>
    public static AbilitiesFile Load(ResourceLoader resources) =>
        ContentFile.Load<AbilitiesFile>(resources, ResourceName, FileName);

    /// <summary>The abilities in effect order; an ability's index is its place in the list.</summary>
    /// <exception cref="ContentError">An ability or a price breaks a rule.</exception>
    public static List<AbilitiesManager.Ability> Build(AbilitiesFile file)
    {
        // An entry's place selects its effect in ApplyRightAbility, so a missing or extra entry
        // would leave an effect without an ability or an ability without an effect.
        if (file.abilities.Count != AbilitiesManager.AbilityCount)
            throw new ContentError(FileName, "abilities", Num(AbilitiesManager.AbilityCount) + " abilities, one per effect", Num(file.abilities.Count));
        var abilities = new List<AbilitiesManager.Ability>(file.abilities.Count);
        // Counts only the abilities that may be dealt, by the same split AssignAbilitiesToTheCards
        // makes.
        int health = 0, others = 0;
        for (int i = 0; i < file.abilities.Count; i++)
        {
            var e = file.abilities[i];
            string at = "abilities[" + Num(i) + "]";
            if (string.IsNullOrWhiteSpace(e.title)) throw new ContentError(FileName, at + ".title", "a title", "an empty text");
            if (string.IsNullOrWhiteSpace(e.caption)) throw new ContentError(FileName, at + ".caption", "a caption", "an empty text");
            // TryParse also accepts numbers as text, even ones no member has, so IsDefined is
            // needed to refuse those. Case must match exactly.
            if (!Enum.TryParse<SpriteShape>(e.icon, ignoreCase: false, out var shape) || shape == SpriteShape.None || !Enum.IsDefined(shape))
                throw new ContentError(FileName, at + ".icon", "the name of an icon shape", "\"" + e.icon + "\"");
            CheckPercent(i, e.percent, at + ".percent");
            abilities.Add(new AbilitiesManager.Ability
            {
                title = e.title,
                abilityIndex = i,
                icon = Sprite.Of(shape),
                colour = Colour(e.colour, at + ".colour"),
                percent = e.percent,
                caption = e.caption,
                heathType = e.heathType,
                rejectedForNow = e.rejectedForNow,
            });
            // A rejected ability is still checked and keeps its place in the list, since dropping
            // it would shift the index of every later one. It just doesn't count towards a hand.
            if (e.rejectedForNow) continue;
            if (e.heathType) health++;
            else others++;
        }
        // Every hand is two different abilities that are not health ones and one that is.
        if (others < 2) throw new ContentError(FileName, "abilities", "at least two dealt abilities that are not health ones", Num(others));
        if (health < 1) throw new ContentError(FileName, "abilities", "at least one dealt health ability", "none");
        CheckPrices(file);
        return abilities;
    }

    private static void CheckPercent(int index, float percent, string at)
    {
        // ValueText shows the orb's seconds instead of a per cent, so a per cent given here would
        // have no effect.
        if (index == AbilitiesManager.ShieldOrb)
        {
            if (percent != 0f) throw new ContentError(FileName, at, "none: the shield orb's shield lasts its fixed seconds", Num(percent));
            return;
        }
        // Written as a negated comparison so that NaN, for which every comparison is false, is
        // refused too; IsFinite then stops infinity.
        if (!(percent > 0f) || !float.IsFinite(percent)) throw new ContentError(FileName, at, "a per cent above 0", Num(percent));
        // Armour takes its share off the damage, which must stay above nothing.
        if (index == AbilitiesManager.Armour && percent >= 100f) throw new ContentError(FileName, at, "a per cent below 100", Num(percent));
    }

    /// <summary>
    /// Needs one price per card, from the left. Zero is allowed for a price and for the step, which
    /// makes a free card or a price that stays level.
    /// </summary>
    private static void CheckPrices(AbilitiesFile file)
    {
        if (file.cardBasePrices.Length != LevelEndCardsUi.CardCount)
            throw new ContentError(FileName, "cardBasePrices", Num(LevelEndCardsUi.CardCount) + " prices, one per card", Num(file.cardBasePrices.Length));
        for (int i = 0; i < file.cardBasePrices.Length; i++)
        {
            float p = file.cardBasePrices[i];
            if (!(p >= 0f) || !float.IsFinite(p)) throw new ContentError(FileName, "cardBasePrices[" + Num(i) + "]", "dollars of 0 or more", Num(p));
        }
        if (!(file.priceStepPerLevel >= 0f) || !float.IsFinite(file.priceStepPerLevel))
            throw new ContentError(FileName, "priceStepPerLevel", "dollars of 0 or more", Num(file.priceStepPerLevel));
    }

    private static Color Colour(string hex, string at)
    {
        try
        {
            return Color.FromHex(hex ?? "");
        }
        catch (FormatException)
        {
            // Rethrown as a ContentError so that a bad colour is reported with its place in the
            // file, like every other broken rule.
            throw new ContentError(FileName, at, "a colour as #RRGGBB", "\"" + hex + "\"");
        }
    }

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// The invariant culture keeps a decimal point in messages whatever the machine's language:
    /// 12.5, not 12,5.
    /// </summary>
    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
}
