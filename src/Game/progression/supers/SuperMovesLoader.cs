using System;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Content;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>Turns content/supers.json into the super-move list, refusing a list the level-end progress could not walk.</summary>
public static class SuperMovesLoader
{
    public const string ResourceName = "supers";
    private const string FileName = "supers.json";

    private static readonly string[] Triggers = CharAnimParams.Supers;

    /// <exception cref="ContentError">The file is missing or breaks a rule.</exception>
    public static SuperMovesFile Load(ResourceLoader resources) =>
        ContentFile.Load<SuperMovesFile>(resources, ResourceName, FileName);

    /// <summary>The records in list order; a move's index is its place in the list.</summary>
    /// <exception cref="ContentError">A move or the bar's values break a rule.</exception>
    public static List<SuperPowersUnlockSystem.SuperMove> Build(SuperMovesFile file)
    {
        if (file.moves.Count == 0) throw new ContentError(FileName, "moves", "at least one super move", "an empty list");
        var moves = new List<SuperPowersUnlockSystem.SuperMove>(file.moves.Count);
        int previous = -1;
        for (int i = 0; i < file.moves.Count; i++)
        {
            var e = file.moves[i];
            string at = "moves[" + Num(i) + "]";
            if (string.IsNullOrWhiteSpace(e.title)) throw new ContentError(FileName, at + ".title", "a title", "an empty text");
            if (Array.IndexOf(Triggers, e.trigger) < 0)
                throw new ContentError(FileName, at + ".trigger", "one of the hero's super triggers (" + string.Join(", ", Triggers) + ")", "\"" + e.trigger + "\"");
            // The level-end progress walks the list in order and fills from one unlock level to the next.
            if (e.unlockAtLevelIndex <= previous)
                throw new ContentError(FileName, at + ".unlockAtLevelIndex", "a level above the previous move's (" + Num(previous) + ")", Num(e.unlockAtLevelIndex));
            previous = e.unlockAtLevelIndex;
            if (!Enum.TryParse<SpriteShape>(e.icon, ignoreCase: false, out var shape) || shape == SpriteShape.None || !Enum.IsDefined(shape))
                throw new ContentError(FileName, at + ".icon", "the name of an icon shape", "\"" + e.icon + "\"");
            moves.Add(new SuperPowersUnlockSystem.SuperMove
            {
                title = e.title,
                trigger = e.trigger,
                unlockAtLevelIndex = e.unlockAtLevelIndex,
                superIconImageSprite = Sprite.Of(shape),
                RvFree = e.rvFree,
                superIndex = i,
            });
        }
        if (file.startingMove < 0 || file.startingMove >= moves.Count)
            throw new ContentError(FileName, "startingMove", "the index of a move (0 to " + Num(moves.Count - 1) + ")", Num(file.startingMove));
        if (!(file.fillIncreaseOnHit > 0f) || !float.IsFinite(file.fillIncreaseOnHit))
            throw new ContentError(FileName, "fillIncreaseOnHit", "a charge above 0", file.fillIncreaseOnHit.ToString(CultureInfo.InvariantCulture));
        return moves;
    }

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
