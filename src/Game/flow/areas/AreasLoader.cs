using System;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Content;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>Turns content/areas.json into the areas, refusing a list that would leave a level without an area or a street without a look.</summary>
public static class AreasLoader
{
    public const string ResourceName = "areas";
    public const string FileName = "areas.json";

    /// <exception cref="ContentError">The file is missing or not valid JSON; the message names the line and position.</exception>
    public static AreasFile Load(ResourceLoader resources) => ContentFile.Load<AreasFile>(resources, ResourceName, FileName);

    /// <exception cref="ContentError">An area breaks a rule.</exception>
    public static IReadOnlyList<Area> Build(AreasFile file)
    {
        if (file.areas.Count == 0) throw new ContentError(FileName, "areas", "at least one area", "an empty list");
        var areas = new List<Area>();
        int next = 1;
        for (int i = 0; i < file.areas.Count; i++)
        {
            var e = file.areas[i];
            string at = "areas[" + Num(i) + "]";
            if (string.IsNullOrWhiteSpace(e.title)) throw new ContentError(FileName, at + ".title", "the area's name", "an empty text");
            // The areas follow each other without a gap, so every level belongs to one.
            if (e.firstLevel != next)
                throw new ContentError(FileName, at + ".firstLevel", i == 0 ? "1: the first area starts the game" : Num(next) + ", the level after the previous area's last", Num(e.firstLevel));
            if (e.lastLevel < e.firstLevel)
                throw new ContentError(FileName, at + ".lastLevel", "a level from firstLevel (" + Num(e.firstLevel) + ") on", Num(e.lastLevel));
            var look = StreetStyles.Find(e.backdrop)
                       ?? throw new ContentError(FileName, at + ".backdrop", "one of " + Ids(), "\"" + e.backdrop + "\"");
            areas.Add(new Area(e.title, e.firstLevel - 1, e.lastLevel - 1, look));
            next = e.lastLevel + 1;
        }
        return areas;
    }

    /// <summary>Each area's street look once, in the order the areas first name them.</summary>
    public static List<StreetStyle> Looks(IReadOnlyList<Area> areas)
    {
        var looks = new List<StreetStyle>();
        foreach (var a in areas)
            if (!looks.Contains(a.Backdrop)) looks.Add(a.Backdrop);
        return looks;
    }

    /// <exception cref="ContentError">A pan value is not usable.</exception>
    public static MapPanEntry CheckMap(MapPanEntry map)
    {
        if (!float.IsFinite(map.dragMult)) throw new ContentError(FileName, "map.dragMult", "a number", Num(map.dragMult));
        if (map.positionRange is not { Length: 2 } r || !(r[0] >= 0f) || !(r[1] >= 0f) || !float.IsFinite(r[0]) || !float.IsFinite(r[1]))
            throw new ContentError(FileName, "map.positionRange", "two distances of 0 or more: [along, in depth]", "[" + string.Join(", ", Array.ConvertAll(map.positionRange ?? [], Num)) + "]");
        if (!float.IsFinite(map.maxSpeed) || map.maxSpeed <= 0f) throw new ContentError(FileName, "map.maxSpeed", "a pan step above 0", Num(map.maxSpeed));
        return map;
    }

    private static string Ids()
    {
        var ids = new List<string>();
        foreach (var s in StreetStyles.All) ids.Add("\"" + s.Id + "\"");
        return string.Join(", ", ids);
    }

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
}
