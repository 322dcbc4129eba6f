/*
 * Damages the game's content files one fault at a time and checks what the player is told and how
 * the program ends. Faults lists the damage, the expected message and the exit code, and the
 * theory runs each row through DamagedContent.Start. The last test takes one such fault to the
 * real program in a process of its own, where the exit code, the error stream and the absence of a
 * stack trace can be seen from outside. Both ways work from the shipped content, so everything
 * except the damaged place is as the game ships it.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Text.RegularExpressions;
using System.Threading.Tasks;
using Sidestrike.Game.Tests.Support;
using Xunit;

namespace Sidestrike.Game.Tests.Content;

/// <summary>
/// The rows quote more than the wording of the messages. Defaults such as the 8 of snapSpeed come
/// from the code, so changing a default means changing its row. Others lean on the shipped data:
/// the 11 expected for areas[1].firstLevel follows from where the first area ends, and the Kingpin
/// row needs that boss to be named in sets[4] of levels.json. The {n} mark covers positions and
/// some counts, but not these values.
/// </summary>
public sealed class BadContentTests
{
    /// <summary>
    /// A marker and not file text: given as the value together with an empty place, it asks for the
    /// shipped file cut off partway. Any other value with an empty place is taken as the whole new
    /// text of the file, as in the levels.csv row with its own four lines.
    /// </summary>
    private const string Cut = DamagedContent.Truncated;

    // For every file: cut off (invalid JSON), a field left out, a value of the wrong type, out of range, an unknown
    // name, an empty list, as far as the file has such things. The files the game cannot start without stop it with
    // exit code 2; the tuning, level-table and service files name the fault in the log and play on with their defaults.
    // Each row: the file, where in it, the value put there (null: the field left out), what the player is told ({n}
    // stands for a number, so a designer's edit elsewhere in the file moves no row), the exit code.
    public static TheoryData<string, string, string?, string, int> Faults() => new()
    {
        { "levels.json", "", Cut, "content/levels.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 2 },
        { "levels.json", "sets[0].sides", null, "content/levels.json: sets[0].sides: expected at least 4 entries (one per enemy), found 0.", 2 },
        { "levels.json", "sets[0].intervals", "\"fast\"", "content/levels.json is not a valid LevelSetsFile at line {n}, position {n} (path $.sets[0].intervals): The JSON value could not be converted to a list of numbers.", 2 },
        { "levels.json", "sets[0].intervals[0]", "-1", "content/levels.json: sets[0].intervals[0]: expected a wait of 0 or more seconds, found -1.", 2 },
        { "levels.json", "sets[0].enemies[0]", "\"Dragon\"", "content/levels.json: sets[0].enemies[0]: expected the name of an enemy template, found \"Dragon\".", 2 },
        { "levels.json", "sets", "[]", "content/levels.json: sets: expected at least one level value set, found an empty list.", 2 },
        { "enemies.json", "", Cut, "content/enemies.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 2 },
        { "enemies.json", "types[0].maxHealth", null, "content/enemies.json: types[0].maxHealth: expected a health above 0, found 0.", 2 },
        { "enemies.json", "types[0].moveSpeed", "\"quick\"", "content/enemies.json is not a valid EnemiesFile at line {n}, position {n} (path $.types[0].moveSpeed): The JSON value could not be converted to a number.", 2 },
        { "enemies.json", "types[0].attackInterval", "0", "content/enemies.json: types[0].attackInterval: expected", 2 },
        { "enemies.json", "types[0].look", "\"Pirate\"", "content/enemies.json: types[0].look: expected the name of a look (Fists, Hammer,", 2 },
        { "enemies.json", "types", "[]", "content/enemies.json: types: expected at least one enemy kind, found an empty list.", 2 },
        // Without its bosses the level table names one it cannot find.
        { "enemies.json", "bosses", "[]", "content/levels.json: sets[4].bosses[0]: expected the name of an enemy template, found \"Kingpin\".", 2 },
        { "bonus.json", "", Cut, "content/bonus.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 2 },
        { "bonus.json", "sets[0].sides", null, "content/bonus.json: sets[0].sides: expected at least 12 entries (one per enemy), found 0.", 2 },
        { "bonus.json", "hitMultiplier", "\"big\"", "content/bonus.json is not a valid BonusLevelsFile at line {n}, position {n} (path $.hitMultiplier): The JSON value could not be converted to a number.", 2 },
        { "bonus.json", "appearInterval", "-1", "content/bonus.json: appearInterval: expected a whole number of won levels, 0 or more (0: no bonus levels), found -1.", 2 },
        { "bonus.json", "sets[0].enemies[0]", "\"Dragon\"", "content/bonus.json: sets[0].enemies[0]: expected the name of an enemy template, found \"Dragon\".", 2 },
        { "bonus.json", "sets", "[]", "content/bonus.json: sets: expected at least one bonus value set while appearInterval is above 0, found an empty list.", 2 },
        { "abilities.json", "", Cut, "content/abilities.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 2 },
        { "abilities.json", "abilities[0].icon", null, "content/abilities.json: abilities[0].icon: expected the name of an icon shape, found \"\".", 2 },
        { "abilities.json", "abilities[0].percent", "\"five\"", "content/abilities.json is not a valid AbilitiesFile at line {n}, position {n} (path $.abilities[0].percent): The JSON value could not be converted to a number.", 2 },
        { "abilities.json", "priceStepPerLevel", "-5", "content/abilities.json: priceStepPerLevel: expected dollars of 0 or more, found -5.", 2 },
        { "abilities.json", "abilities[0].icon", "\"Unicorn\"", "content/abilities.json: abilities[0].icon: expected the name of an icon shape, found \"Unicorn\".", 2 },
        { "abilities.json", "abilities", "[]", "content/abilities.json: abilities: expected 8 abilities, one per effect, found 0.", 2 },
        { "supers.json", "", Cut, "content/supers.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 2 },
        { "supers.json", "moves[0].trigger", null, "content/supers.json: moves[0].trigger: expected one of the hero's super triggers (superEarth, superLaser, superFirestorm, superThunder), found \"\".", 2 },
        { "supers.json", "moves[0].unlockAtLevelIndex", "\"first\"", "content/supers.json is not a valid SuperMovesFile at line {n}, position {n} (path $.moves[0].unlockAtLevelIndex): The JSON value could not be converted to a whole number.", 2 },
        { "supers.json", "startingMove", "9", "content/supers.json: startingMove: expected the index of a move (0 to 3), found 9.", 2 },
        { "supers.json", "moves[0].trigger", "\"superWater\"", "content/supers.json: moves[0].trigger: expected one of the hero's super triggers (superEarth, superLaser, superFirestorm, superThunder), found \"superWater\".", 2 },
        { "supers.json", "moves", "[]", "content/supers.json: moves: expected at least one super move, found an empty list.", 2 },
        { "skins.json", "", Cut, "content/skins.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 2 },
        { "skins.json", "skins[0].title", null, "content/skins.json: skins[0].title: expected a title, found an empty text.", 2 },
        { "skins.json", "skins[0].color", "42", "content/skins.json is not a valid HeroSkinsFile at line {n}, position {n} (path $.skins[0].color): The JSON value could not be converted to a text.", 2 },
        { "skins.json", "skinUnlockAppearIntervals", "-3", "content/skins.json: skinUnlockAppearIntervals: expected a whole number of levels, 0 or more (0: no skin offers), found -3.", 2 },
        { "skins.json", "skins[0].color", "\"blueish\"", "content/skins.json: skins[0].color: expected a colour \"#RRGGBB\", found \"blueish\".", 2 },
        { "skins.json", "skins", "[]", "content/skins.json: skins: expected at least one skin (the hero as he comes), found an empty list.", 2 },
        { "shop.json", "", Cut, "content/shop.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 2 },
        { "shop.json", "skins.placement", null, "content/shop.json: skins.placement: expected lower-case letters, digits and underscores, found \"\".", 2 },
        { "shop.json", "skins.buttons[1].price", "\"cheap\"", "content/shop.json is not a valid ShopFile at line {n}, position {n} (path $.skins.buttons[1].price): The JSON value could not be converted to a number.", 2 },
        { "shop.json", "skins.buttons[1].price", "-150", "content/shop.json: skins.buttons[1].price: expected a price above 0 for an item bought with money, found -150.", 2 },
        { "shop.json", "weapons.buttons", "[]", "content/shop.json: weapons.buttons: expected 2 buttons, one per weapon, found 0.", 2 },
        { "weapons.json", "", Cut, "content/weapons.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 2 },
        { "weapons.json", "weapons[0].icon", null, "content/weapons.json: weapons[0].icon: expected the name of an icon shape, found \"\".", 2 },
        { "weapons.json", "throwSpeed", "\"fast\"", "content/weapons.json is not a valid WeaponsFile at line {n}, position {n} (path $.throwSpeed): The JSON value could not be converted to a number.", 2 },
        { "weapons.json", "maxHitCount", "0", "content/weapons.json: maxHitCount: expected at least 1 blow, found 0.", 2 },
        { "weapons.json", "weapons[1].preview", "\"moonwalk\"", "content/weapons.json: weapons[1].preview: expected one of the hero's blows (punchOne, punchTwo, kickOne, kickTwo, heroWeaponThrow), found \"moonwalk\".", 2 },
        { "weapons.json", "weapons", "[]", "content/weapons.json: weapons: expected 2 weapons, the shield then the hammer, found 0.", 2 },
        { "areas.json", "", Cut, "content/areas.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 2 },
        { "areas.json", "areas[0].title", null, "content/areas.json: areas[0].title: expected the area's name, found an empty text.", 2 },
        { "areas.json", "areas[0].lastLevel", "\"ten\"", "content/areas.json is not a valid AreasFile at line {n}, position {n} (path $.areas[0].lastLevel): The JSON value could not be converted to a whole number.", 2 },
        { "areas.json", "areas[1].firstLevel", "14", "content/areas.json: areas[1].firstLevel: expected 11, the level after the previous area's last, found 14.", 2 },
        { "areas.json", "areas[0].backdrop", "\"moon\"", "content/areas.json: areas[0].backdrop: expected one of \"downtown\", \"harbour\", \"night\", found \"moon\".", 2 },
        { "areas.json", "areas", "[]", "content/areas.json: areas: expected at least one area, found an empty list.", 2 },
        { "level-table.json", "", Cut, "content/level-table.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 0 },
        { "level-table.json", "levelBlocks", null, "content/level-table.json: levelBlocks: missing; using the default 6.", 0 },
        { "level-table.json", "levelBlocks", "\"six\"", "content/level-table.json is not a valid LevelTableTuning at line {n}, position {n} (path $.levelBlocks): The JSON value could not be converted to a whole number.", 0 },
        { "level-table.json", "levelBlockSize", "0", "content/level-table.json: levelBlockSize: expected at least 1 level a block, found 0; using the default 5.", 0 },
        { "level-table.json", "csvList", "[\"nothere.csv\", \"nothere.csv\"]", "Resource 'nothere.csv' not found in", 0 },
        { "level-table.json", "csvList", "[]", "content/level-table.json: csvList: expected two level tables, content files named with their extension, found []; using the default [levels.csv, levels.csv].", 0 },
        { "levels.csv", "", Cut, "content/levels.csv: line {n}: expected at least 4 fields (disable mark, title, bonus mark, id), found {n}; the row is left out.", 0 },
        { "levels.csv", "", "off,title,bonus,id\n,Level 1 - Fists,,1\n,Level 2 - Fists,,2\nx,y,@@@,zz\n", "content/levels.csv: line 4: bonus mark \"@@@\" is neither empty nor x (read as empty); id \"zz\" is not a whole number (used as written).", 0 },
        { "hero.json", "", Cut, "content/hero.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 0 },
        // A misspelt key before the cut: the cut is what is wrong.
        { "hero.json", "", "{\"maxHealth\": 1", "content/hero.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).\ncontent/hero.json: not loaded (see the line above); the hero uses its default tuning.", 0 },
        { "hero.json", "", "{\"hitPower\": 10,, }", "content/hero.json is not valid JSON at line 1, position {n}: ", 0 },
        { "hero.json", "snapSpeed", null, "content/hero.json: snapSpeed: missing; using the default 8.", 0 },
        { "hero.json", "hitPower", "\"hard\"", "content/hero.json is not a valid HeroTuning at line {n}, position {n} (path $.hitPower): The JSON value could not be converted to a number.\ncontent/hero.json: not loaded (see the line above); the hero uses its default tuning.", 0 },
        // A hero who deals no damage can never win.
        { "hero.json", "hitPower", "0", "content/hero.json: hitPower: expected a damage above 0, found 0; using the default 10.", 0 },
        { "health.json", "", Cut, "content/health.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 0 },
        { "health.json", "maxHealth", null, "content/health.json: maxHealth: missing; using the default 100.", 0 },
        { "health.json", "maxHealth", "true", "content/health.json is not a valid HealthTuning at line {n}, position {n} (path $.maxHealth): The JSON value could not be converted to a number.\ncontent/health.json: not loaded (see the line above); its default values are used.", 0 },
        { "health.json", "maxHealth", "-100", "content/health.json: maxHealth: expected hit points above 0, found -100; using the default 100.", 0 },
        { "camera.json", "", Cut, "content/camera.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 0 },
        { "camera.json", "near", null, "content/camera.json: near: missing; using the default 1.", 0 },
        { "camera.json", "landscape.eye", "\"up\"", "content/camera.json is not a valid CameraTuning at line {n}, position {n} (path $.landscape.eye)", 0 },
        { "camera.json", "far", "0.01", "content/camera.json: far: expected a distance beyond \"near\", found 0.01; using the default 160.", 0 },
        { "camera.json", "landscape.eye", "[]", "content/camera.json: landscape.eye: expected 3 finite numbers, found []; using the default [0, 2.65, 10.2].", 0 },
        { "effects.json", "", Cut, "content/effects.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 0 },
        { "effects.json", "trailTime", null, "content/effects.json: trailTime: missing; using the default 0.3.", 0 },
        { "effects.json", "streetTiles", "\"many\"", "content/effects.json is not a valid EffectsTuning at line {n}, position {n} (path $.streetTiles): The JSON value could not be converted to a whole number.", 0 },
        { "effects.json", "streetTiles", "0", "content/effects.json: streetTiles: expected at least 1 tile, found 0; using the default 3.", 0 },
        { "money.json", "", Cut, "content/money.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 0 },
        { "money.json", "dollarValue", null, "content/money.json: dollarValue: missing; using the default 1.", 0 },
        { "money.json", "dollarValue", "\"one\"", "content/money.json is not a valid MoneyTuning at line {n}, position {n} (path $.dollarValue): The JSON value could not be converted to a number.", 0 },
        { "money.json", "healthPerDollar", "0", "content/money.json: healthPerDollar: expected hit points above 0, found 0; using the default 10.", 0 },
        { "money.json", "destinationViewport", "[]", "content/money.json: destinationViewport: expected 2 finite numbers, found []; using the default [0.92, 0.93].", 0 },
        { "progression.json", "", Cut, "content/progression.json is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 0 },
        { "progression.json", "giftIntervalHours", null, "content/progression.json: giftIntervalHours: missing; using the default 6.", 0 },
        { "progression.json", "giftMoneyAmount", "[1]", "content/progression.json is not a valid ProgressionTuning at line {n}, position {n} (path $.giftMoneyAmount): The JSON value could not be converted to a number.", 0 },
        { "progression.json", "multiplierScaleWidth", "-4", "content/progression.json: multiplierScaleWidth: expected a whole number of 1 or more, found -4; using the default 4.", 0 },
        { "remote-config.json", "", Cut, "Remote config 'content/remote-config.json' is not valid JSON", 0 },
        { "KavoSdkConfiguretionInfo.json", "", Cut, "Config 'KavoSdkConfiguretionInfo' is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 0 },
        { "KavoSdkConfiguretionInfo.json", "logKavoSdkLog", "\"yes\"", "Config 'KavoSdkConfiguretionInfo' is not a valid KavoSdkConfiguretionInfo at line {n}, position {n} (path $.logKavoSdkLog): The JSON value could not be converted to true or false.", 0 },
        { "Adjust/KavoAdjustInfo.json", "", Cut, "Config 'Adjust/KavoAdjustInfo' is not valid JSON: it ends at line {n}, position {n} before its objects and lists are closed (is the file cut off?).", 0 },
        { "Adjust/KavoAdjustInfo.json", "logLevel", "\"loud\"", "Config 'Adjust/KavoAdjustInfo' is not a valid KavoAdjustInfo at line {n}, position {n} (path $.logLevel)", 0 },
    };

    /// <summary>
    /// The value is raw JSON, so its quotes matter: "-1" in a row puts a number in the file, while
    /// "\"fast\"" puts a text there and provokes the wrong-type message. Null removes the field. A
    /// removed field is told in two ways: files that stop the game report the empty value they
    /// found, such as 0 or an empty text, while tuning files say that it is missing and name the
    /// default.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void Damaged_designer_data_is_named_and_ends_as_its_policy_says(string file, string where, string? value, string told, int exitCode)
    {
        // The start gives back both the exit code and all that was said, so the two can be checked
        // against the same run.
        var (code, said) = DamagedContent.Start(file, where, value);

        // A code of 2 means the game refused to start, and 0 that it played on in spite of the
        // fault. A file moved from one policy to the other shows up here even if its message stays
        // the same.
        Assert.Equal(exitCode, code);
        Assert.Matches(Regex.Escape(told).Replace(@"\{n}", @"\d+"), said);
        // The right message and code are not enough: a row also fails when " failed: " turns up
        // anywhere in the output, so a second failure cannot hide behind the expected text.
        Assert.DoesNotContain(" failed: ", said);
    }

    /// <summary>
    /// The empty list of enemy kinds is also a row in Faults. What is added here is the program's
    /// own outer layer: the prefix before the message, the stream it goes to and the exit code that
    /// the system sees.
    /// </summary>
    [Fact]
    public async Task The_game_itself_prints_the_message_and_exits_with_code_2_without_a_stack_trace()
    {
        // Content and player data get separate temporary folders, so the run touches neither the
        // shipped files nor a real saved game. Both are deleted when the method ends, after the
        // process object declared later has been disposed.
        using var content = new TempDataDir();
        using var data = new TempDataDir();
        // The whole content is copied before the one file is overwritten. In the other order the
        // copy would meet the damaged file already in its place, and a folder with enemies.json
        // alone would raise complaints about the other files.
        ShippedContent.CopyTo(content.Path);
        // Only the list of types is replaced; the rest of enemies.json, its bosses included, stays
        // as shipped, so the empty list is the only fault to report.
        File.WriteAllText(Path.Combine(content.Path, "enemies.json"), ShippedContent.With("enemies.json", "{\"types\": []}"));
        // The paths are in quotes because a temporary folder or a build folder may have spaces in
        // its name. The data folder goes in as an argument and the content folder through the
        // environment below. The shell has to stay out of it: .NET allows redirected streams and a
        // changed environment only with UseShellExecute off.
        var psi = new ProcessStartInfo("dotnet", $"\"{WindowRun.GameDll}\" --headless --frames 600 --data-dir \"{data.Path}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // This must be set before the start, because the child gets its environment at that
        // moment. It changes the child's copy only, so tests running in this process do not see
        // it.
        psi.Environment["SIDESTRIKE_CONTENT"] = content.Path;
        using var game = Process.Start(psi)!;
        // The read is started but not awaited, so standard output is drained while the next line
        // waits for the error stream. Reading one stream to its end before touching the other
        // could hang: a child that fills the unread pipe stops and waits, and never closes the one
        // being read.
        var stdout = game.StandardOutput.ReadToEndAsync();
        // This read ends when the child closes its error stream, which normally happens as it
        // exits.
        string stderr = await game.StandardError.ReadToEndAsync();
        // The streams can end slightly before the process does, and ExitCode may be read only once
        // it has exited. If that takes longer than a minute, a TimeoutException fails the test.
        await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(2, game.ExitCode);
        // The message is looked for on the error stream alone and with the program's name before
        // it, so printing it to standard output would not do.
        Assert.Contains("Sidestrike: content/enemies.json: types: expected at least one enemy kind, found an empty list.", stderr);
        // A .NET stack trace starts each of its frames with three spaces, "at" and another space.
        // The three spaces matter, since a plain " at " also occurs in ordinary messages such as
        // "it ends at line". Both streams are searched, and awaiting stdout here collects the read
        // begun earlier.
        Assert.DoesNotContain("   at ", stderr + await stdout);
    }
}
