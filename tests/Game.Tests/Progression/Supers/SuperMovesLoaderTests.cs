/*
 * Checks that SuperMovesLoader builds the shipped move list and refuses a faulty one with an error
 * that names the exact place. Move and File supply acceptable values by default, so a case spoils
 * one thing and the reported place can only come from that. The faulty lists go straight to Build,
 * without reading resources.
 */
using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Content;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Supers;

public sealed class SuperMovesLoaderTests
{
    private static SuperMoveEntry Move(int level, string trigger = CharAnimParams.SuperEarth, string icon = "Bolt", string title = "MOVE") =>
        new() { title = title, trigger = trigger, unlockAtLevelIndex = level, icon = icon };

    /// <summary>
    /// The charge per hit is set because Build refuses zero, which would otherwise compete with the
    /// fault under test.
    /// </summary>
    private static SuperMovesFile File(params SuperMoveEntry[] moves) => new() { moves = new List<SuperMoveEntry>(moves), fillIncreaseOnHit = 2f };

    [Fact]
    public void The_shipped_moves_load_in_unlock_order_each_at_its_place()
    {
        using var host = HeadlessHost.Create();
        var moves = SuperMovesLoader.Build(SuperMovesLoader.Load(host.Runtime.Resources));

        Assert.True(moves.Count >= 2);
        for (int i = 0; i < moves.Count; i++)
        {
            Assert.Equal(i, moves[i].superIndex);
            // Strictly greater: two moves sharing a level would fail here, just as the loader
            // refuses them.
            if (i > 0) Assert.True(moves[i].unlockAtLevelIndex > moves[i - 1].unlockAtLevelIndex);
        }
    }

    [Theory]
    [InlineData("no moves", "moves")]
    [InlineData("same level twice", "moves[1].unlockAtLevelIndex")]
    [InlineData("level going down", "moves[1].unlockAtLevelIndex")]
    [InlineData("unknown trigger", "moves[0].trigger")]
    [InlineData("unknown icon", "moves[0].icon")]
    [InlineData("no title", "moves[0].title")]
    [InlineData("starting move out of the list", "startingMove")]
    [InlineData("no charge per hit", "fillIncreaseOnHit")]
    public void A_list_the_level_end_could_not_walk_is_refused_naming_the_place(string fault, string place)
    {
        // For a bad pair the later entry is blamed: levels 4 then 2 give moves[1]. A title of one
        // space counts as missing. A fault name without its own arm gets a valid list, so a
        // misspelt one fails at Assert.Throws.
        var file = fault switch
        {
            "no moves" => File(),
            "same level twice" => File(Move(0), Move(0)),
            "level going down" => File(Move(4), Move(2)),
            "unknown trigger" => File(Move(0, trigger: "punchOne")),
            "unknown icon" => File(Move(0, icon: "Banana")),
            "no title" => File(Move(0, title: " ")),
            "starting move out of the list" => File(Move(0)),
            _ => File(Move(0)),
        };
        // The list holds one move, so index 1 is the first position past its end.
        if (fault == "starting move out of the list") file.startingMove = 1;
        if (fault == "no charge per hit") file.fillIncreaseOnHit = 0f;

        var error = Assert.Throws<ContentError>(() => SuperMovesLoader.Build(file));
        Assert.Equal(place, error.Place);
        Assert.Contains("content/supers.json", error.Message);
    }
}
