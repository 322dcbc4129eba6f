/*
 * Turns the enemy content into an EnemiesFile, stopping with a ContentError at the first broken
 * rule. Load hands the parsed object to Validate, which checks the stage values, then the kinds,
 * then the bosses, passing every entry through Check with one shared set of names. Check settles
 * an entry's type before its numbers, because the reach, throw and blade rules depend on it.
 * TypeOf and LookOf repeat the lookups without handling a failure, so call them only on entries
 * that have passed.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Content;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>Reads content/enemies.json and refuses any value the fight could not use.</summary>
public static class EnemiesLoader
{
    public const string ResourceName = "enemies";
    private const string FileName = "enemies.json";

    /// <exception cref="ContentError">The file is missing or breaks a rule.</exception>
    public static EnemiesFile Load(ResourceLoader resources)
    {
        var file = ContentFile.Load<EnemiesFile>(resources, ResourceName, FileName);
        Validate(file);
        return file;
    }

    public static void Validate(EnemiesFile file)
    {
        // An explicit null in the JSON replaces the property's initial object, so it has to be
        // caught here.
        var stage = file.stage ?? throw new ContentError(FileName, "stage", "an object", "null");
        Positive(stage.spawnDistance, "stage.spawnDistance", "a distance above 0 world units");
        NotNegative(stage.bossSpawnInterval, "stage.bossSpawnInterval", "a wait of 0 or more seconds");
        if (file.types.Count == 0) throw new ContentError(FileName, "types", "at least one enemy kind", "an empty list");

        // Kinds and bosses share this set, so a boss can't reuse a kind's name; the ordinal
        // comparison treats names differing only in case as different.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.types.Count; i++) Check(file.types[i], "types[" + Num(i) + "]", names);
        for (int i = 0; i < file.bosses.Count; i++) Check(file.bosses[i], "bosses[" + Num(i) + "]", names);
    }

    /// <summary>The behaviour type named in an entry (validated already).</summary>
    public static EnemyType TypeOf(EnemyTuning t) => Enum.Parse<EnemyType>(t.type);

    /// <summary>The look named in an entry (validated already).</summary>
    public static CharacterLook LookOf(EnemyTuning t) => FindLook(t.look)!;

    /// <summary>
    /// The path in at, such as "types[2]", prefixes the field name in each error to point to the
    /// entry.
    /// </summary>
    private static void Check(EnemyTuning? t, string at, HashSet<string> names)
    {
        if (t == null) throw new ContentError(FileName, at, "an enemy kind", "null");
        if (string.IsNullOrWhiteSpace(t.name)) throw new ContentError(FileName, at + ".name", "a template name", "\"" + t.name + "\"");
        if (!names.Add(t.name)) throw new ContentError(FileName, at + ".name", "a name no other kind uses", "\"" + t.name + "\" a second time");
        // Enum.TryParse also accepts numbers: IsDefined rejects those outside the enum, and
        // int.TryParse rejects the rest, so only names pass.
        if (!Enum.TryParse<EnemyType>(t.type, ignoreCase: false, out var type) || !Enum.IsDefined(type) || int.TryParse(t.type, out _))
            throw new ContentError(FileName, at + ".type", "one of " + string.Join(", ", Enum.GetNames<EnemyType>()), "\"" + t.type + "\"");
        if (FindLook(t.look) == null)
            throw new ContentError(FileName, at + ".look", "the name of a look (" + LookNames() + ")", "\"" + t.look + "\"");
        Positive(t.maxHealth, at + ".maxHealth", "a health above 0");
        NotNegative(t.enemyDamage, at + ".enemyDamage", "a damage of 0 or more");
        Positive(t.attackInterval, at + ".attackInterval", "a pause above 0 seconds");
        NotNegative(t.initialDelay, at + ".initialDelay", "a wait of 0 or more seconds");
        Positive(t.enemyAttackRange, at + ".enemyAttackRange", "a reach above 0 world units");
        Positive(t.moveSpeed, at + ".moveSpeed", "a speed above 0 world units per second");
        Positive(t.enemyMoveStopRange, at + ".enemyMoveStopRange", "a range above 0 world units");
        // The reach test applies to all four types, since the "or" patterns bind before &&.
        // EnemyAttackSystem scales the red zone to the reach minus 0.5: a reach of 1.6 gives 1.1,
        // while 0.5 would give a zone of no length.
        if (type is EnemyType.Hammer or EnemyType.Baseball or EnemyType.Crowbar or EnemyType.PickAxe && t.enemyAttackRange <= 0.5f)
            throw new ContentError(FileName, at + ".enemyAttackRange", "a reach above 0.5 world units (its red zone starts half a unit ahead)", Num(t.enemyAttackRange));
        // Throw values are checked for these types alone; other entries may hold any number there.
        if (type is EnemyType.Grenade or EnemyType.Molotov)
        {
            Positive(t.throwLifetime, at + ".throwLifetime", "a flight above 0 seconds");
            NotNegative(t.addedMaxHeight, at + ".addedMaxHeight", "an arc height of 0 or more world units");
            Positive(t.explosionRange, at + ".explosionRange", "a blast radius above 0 world units");
        }
        if (type is EnemyType.Suriken or EnemyType.Knife)
            Positive(t.runSpeed, at + ".runSpeed", "a blade speed above 0 world units per second");
    }

    /// <summary>
    /// Matches the exact name, searching the enemies' looks before the bosses', and returns null if
    /// neither has it.
    /// </summary>
    private static CharacterLook? FindLook(string name)
    {
        foreach (var l in CharacterLooks.Enemies) if (l.Name == name) return l;
        foreach (var l in CharacterLooks.Bosses) if (l.Name == name) return l;
        return null;
    }

    private static string LookNames()
    {
        var all = new List<string>();
        foreach (var l in CharacterLooks.Enemies) all.Add(l.Name);
        foreach (var l in CharacterLooks.Bosses) all.Add(l.Name);
        return string.Join(", ", all);
    }

    private static void Positive(float v, string place, string expected)
    {
        // NaN compares false with everything, so the finite test is what stops it, along with
        // infinity.
        if (!float.IsFinite(v) || v <= 0f) throw new ContentError(FileName, place, expected, Num(v));
    }

    private static void NotNegative(float v, string place, string expected)
    {
        if (!float.IsFinite(v) || v < 0f) throw new ContentError(FileName, place, expected, Num(v));
    }

    /// <summary>
    /// The invariant culture keeps a decimal point in messages on every machine.
    /// </summary>
    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
