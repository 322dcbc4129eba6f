/*
 * Checks that enemy content is validated strictly and that the shipped files load. Each fault case
 * breaks one value in a fresh valid file, and validation must throw a ContentError naming the file
 * and the exact place. The shipped enemies are then loaded, and their names are used to resolve
 * the level sets.
 */
using System;
using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Content;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Enemies;

public sealed class EnemiesLoaderTests
{
    /// <summary>
    /// Built anew for each case, so one fault can't leak into the next. It holds two types because
    /// the duplicate name and explosion range cases need a second entry.
    /// </summary>
    private static EnemiesFile Valid() => new()
    {
        types = [EnemyFixture.Tuning("Ordinary", "Fists"), EnemyFixture.Tuning("Grenade", "Grenade", 4.5f, 3.2f)],
        bosses = [EnemyFixture.Tuning("Baseball", "Slugger")],
    };

    public static IEnumerable<object[]> Faults()
    {
        yield return Case("types[0].type", f => f.types[0].type = "Sword");
        // A number in quotes must be refused too, though .NET enum parsing accepts numeric text.
        yield return Case("types[0].type", f => f.types[0].type = "3");
        yield return Case("types[0].look", f => f.types[0].look = "Pirate");
        yield return Case("types[1].name", f => f.types[1].name = "Fists");
        yield return Case("types[0].maxHealth", f => f.types[0].maxHealth = 0f);
        yield return Case("types[0].attackInterval", f => f.types[0].attackInterval = float.NaN);
        yield return Case("types[0].enemyDamage", f => f.types[0].enemyDamage = -1f);
        yield return Case("types[1].explosionRange", f => f.types[1].explosionRange = 0f);
        // 0.5 is shorter than the fixture's stop range of 1.05.
        yield return Case("bosses[0].enemyAttackRange", f => f.bosses[0].enemyAttackRange = 0.5f);
        yield return Case("types", f => f.types.Clear());
    }

    private static object[] Case(string place, Action<EnemiesFile> breakIt) => [place, breakIt];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_value_names_the_file_its_place_and_what_was_expected(string place, Action<EnemiesFile> breakIt)
    {
        var file = Valid();
        breakIt(file);
        var e = Assert.Throws<ContentError>(() => EnemiesLoader.Validate(file));
        Assert.Equal("enemies.json", e.File);
        Assert.Equal(place, e.Place);
        Assert.Contains("expected", e.Message);
    }

    [Fact]
    public void The_shipped_content_loads_with_every_kind_and_thirty_level_sets()
    {
        using var host = HeadlessHost.Create();
        var file = EnemiesLoader.Load(host.Runtime.Resources);
        Assert.Equal(11, file.types.Count);
        Assert.Equal(6, file.bosses.Count);
        var kinds = new HashSet<EnemyType>();
        foreach (var t in file.types) kinds.Add(EnemiesLoader.TypeOf(t));
        Assert.Equal(11, kinds.Count);

        // The level loader only has to resolve names here, so the templates build nothing; an
        // unknown name resolves to null.
        var names = new Dictionary<string, Template>();
        foreach (var t in file.types) names[t.name] = new Template(t.name, _ => { });
        foreach (var t in file.bosses) names[t.name] = new Template(t.name, _ => { });
        var sets = LevelSetsLoader.Load(host.Runtime.Resources, n => names.GetValueOrDefault(n));
        Assert.Equal(30, sets.Count);
        // Every fifth set has a boss: indexes 4, 9 and so on up to 29.
        for (int i = 0; i < sets.Count; i++) Assert.Equal((i + 1) % 5 == 0, sets[i].hasBossFight);
        Assert.True(sets[29].enemyListInLevel.Count > 3 * sets[0].enemyListInLevel.Count);
    }
}
