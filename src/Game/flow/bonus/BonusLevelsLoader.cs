using System;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Content;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>Turns content/bonus.json into the bonus levels' values, refusing anything a bonus level could not play.</summary>
public static class BonusLevelsLoader
{
    public const string ResourceName = "bonus";
    public const string FileName = "bonus.json";

    /// <summary>Loads and checks the file; <paramref name="resolve"/> finds an enemy template by name, <paramref name="bosses"/> names the boss kinds.</summary>
    /// <exception cref="ContentError">The file is missing or breaks a rule.</exception>
    public static BonusLevels Load(ResourceLoader resources, Func<string, Template?> resolve, ISet<string> bosses)
    {
        var file = ContentFile.Load<BonusLevelsFile>(resources, ResourceName, FileName);
        return Build(file, resolve, bosses);
    }

    public static BonusLevels Build(BonusLevelsFile file, Func<string, Template?> resolve, ISet<string> bosses)
    {
        float every = file.appearInterval;
        // The set is picked by dividing by the whole interval, so a fraction would offer bonus levels it cannot pick.
        if (!float.IsFinite(every) || every < 0f || every != MathF.Truncate(every))
            throw new ContentError(FileName, "appearInterval", "a whole number of won levels, 0 or more (0: no bonus levels)", Num(every));
        if (!float.IsFinite(file.hitMultiplier) || file.hitMultiplier <= 0f)
            throw new ContentError(FileName, "hitMultiplier", "a damage factor above 0", Num(file.hitMultiplier));
        if (every > 0f && file.sets.Count == 0)
            throw new ContentError(FileName, "sets", "at least one bonus value set while appearInterval is above 0", "an empty list");
        for (int i = 0; i < file.sets.Count; i++) CheckOrdinary(file.sets[i], "sets[" + Num(i) + "]", bosses);

        var c = file.colours;
        var floor = new List<(string, Color, Color)>();
        foreach (var pair in c.floor)
            floor.Add((pair.Key, Hex(pair.Key, "colours.floor key \"" + pair.Key + "\""), Hex(pair.Value, "colours.floor[\"" + pair.Key + "\"]")));
        return new BonusLevels
        {
            AppearInterval = every,
            HitMultiplier = file.hitMultiplier,
            SkyTop = Hex(c.skyTop, "colours.skyTop"),
            SkyBottom = Hex(c.skyBottom, "colours.skyBottom"),
            Horizon = Hex(c.horizon, "colours.horizon"),
            CameraBackground = Hex(c.cameraBackground, "colours.cameraBackground"),
            KeyLight = Hex(c.keyLight, "colours.keyLight"),
            AmbientSky = Hex(c.ambientSky, "colours.ambientSky"),
            AmbientGround = Hex(c.ambientGround, "colours.ambientGround"),
            Floor = floor,
            Sets = LevelSetsLoader.BuildSets(file.sets, FileName, resolve),
        };
    }

    /// <summary>A bonus level is won by its last ordinary kill; a boss would be counted where nothing reports it to the bonus level.</summary>
    private static void CheckOrdinary(LevelSetEntry e, string at, ISet<string> bosses)
    {
        if (e.hasBossFight) throw new ContentError(FileName, at + ".hasBossFight", "false: a bonus level has no boss", "true");
        for (int k = 0; k < e.enemies.Count; k++)
            if (bosses.Contains(e.enemies[k]))
                throw new ContentError(FileName, at + ".enemies[" + Num(k) + "]", "an ordinary enemy kind", "the boss \"" + e.enemies[k] + "\"");
    }

    private static Color Hex(string text, string place)
    {
        try
        {
            return Color.FromHex(text);
        }
        catch (FormatException)
        {
            throw new ContentError(FileName, place, "a colour \"#RRGGBB\"", "\"" + text + "\"");
        }
    }

    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
