/*
 * Checks that AbilitiesLoader turns the abilities file into a list the level-end menu can deal and
 * price, and refuses one it could not. One test loads the shipped content through a headless host
 * and builds it. The other starts from a small valid file made in memory, breaks it in one way per
 * case, and expects Build to throw a ContentError that names the exact place. The valid file must
 * keep passing Build by itself, or the fault cases would fail at some other place than the one
 * they name.
 */
using Sidestrike.Game.Content;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.LevelEnd;

public sealed class AbilitiesLoaderTests
{
    /// <summary>
    /// Makes a new valid file on each call, so a case can damage its copy without touching the
    /// others.
    /// </summary>
    private static AbilitiesFile File()
    {
        var file = new AbilitiesFile { cardBasePrices = [100f, 100f, 100f], priceStepPerLevel = 20f };
        for (int i = 0; i < AbilitiesManager.AbilityCount; i++)
        {
            // The shield orb is given 0 percent because Build refuses a percent on it, while a
            // zero on the other entries counts as missing. Max health and heal are the two health
            // abilities, so a hand can be dealt.
            file.abilities.Add(new AbilityEntry
            {
                title = "ABILITY " + i,
                icon = "Star",
                colour = "#3D8BFF",
                percent = i == AbilitiesManager.ShieldOrb ? 0f : 20f,
                caption = "WHAT",
                heathType = i is AbilitiesManager.MaxHealth or AbilitiesManager.Heal,
            });
        }
        return file;
    }

    [Fact]
    public void The_shipped_abilities_load_in_effect_order_and_the_menu_can_deal_from_them()
    {
        using var host = HeadlessHost.Create();
        var file = AbilitiesLoader.Load(host.Runtime.Resources);
        var abilities = AbilitiesLoader.Build(file);

        Assert.Equal(AbilitiesManager.AbilityCount, abilities.Count);
        // Position and abilityIndex must agree, because the list is indexed directly with the
        // AbilitiesManager constants, as with WeaponLifetime below.
        for (int i = 0; i < abilities.Count; i++) Assert.Equal(i, abilities[i].abilityIndex);
        Assert.Equal(LevelEndCardsUi.CardCount, file.cardBasePrices.Length);
        // The hero picks up weapons, so the weapon-life card is dealt.
        Assert.False(abilities[AbilitiesManager.WeaponLifetime].rejectedForNow);
    }

    [Theory]
    [InlineData("seven abilities", "abilities")]
    [InlineData("no title", "abilities[3].title")]
    [InlineData("no caption", "abilities[3].caption")]
    [InlineData("unknown icon", "abilities[3].icon")]
    [InlineData("not a colour", "abilities[3].colour")]
    [InlineData("no percent", "abilities[4].percent")]
    [InlineData("armour takes all the damage", "abilities[3].percent")]
    [InlineData("a percent on the shield orb", "abilities[2].percent")]
    [InlineData("one dealt ability that is not a health one", "abilities")]
    [InlineData("no dealt health ability", "abilities")]
    [InlineData("two prices", "cardBasePrices")]
    [InlineData("a price below nothing", "cardBasePrices[1]")]
    [InlineData("a step below nothing", "priceStepPerLevel")]
    public void A_file_the_menu_could_not_deal_or_price_is_refused_naming_the_place(string fault, string place)
    {
        var file = File();
        var a = file.abilities;
        switch (fault)
        {
            case "seven abilities": a.RemoveAt(7); break;
            case "no title": a[3].title = " "; break;
            case "no caption": a[3].caption = ""; break;
            case "unknown icon": a[3].icon = "Banana"; break;
            case "not a colour": a[3].colour = "blue"; break;
            case "no percent": a[4].percent = 0f; break;
            case "armour takes all the damage": a[3].percent = 100f; break;
            case "a percent on the shield orb": a[2].percent = 10f; break;
            case "one dealt ability that is not a health one":
                // Health abilities sit at 0 and 1, so rejecting from 3 on leaves only index 2 as a
                // dealt ability that is not a health one, where a hand needs two.
                for (int i = 3; i < a.Count; i++) a[i].rejectedForNow = true;
                break;
            case "no dealt health ability": a[0].rejectedForNow = a[1].rejectedForNow = true; break;
            case "two prices": file.cardBasePrices = [100f, 100f]; break;
            case "a price below nothing": file.cardBasePrices[1] = -1f; break;
            // NaN compares false with any number, so a plain less-than-zero test would let it
            // through; Build has to refuse it all the same.
            case "a step below nothing": file.priceStepPerLevel = float.NaN; break;
        }

        var error = Assert.Throws<ContentError>(() => AbilitiesLoader.Build(file));
        Assert.Equal(place, error.Place);
        Assert.Contains("content/abilities.json", error.Message);
    }
}
