/*
 * Checks how a won level moves the unlock bar, when a full bar offers its move, and what happens
 * once no move is left to unlock. World builds the super-move system alone, with unlock levels
 * picked by the test, so each percentage can be worked out by hand. A test calls
 * LevelEndSuperUnlockCall, lets frames pass where the bar has to fill, then reads the bar, the
 * pop-up, the block and the multiplier.
 */
using System.Collections.Generic;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Supers;

public sealed class SuperProgressTests
{
    /// <summary>The super-move system alone with moves unlocking at <paramref name="levels"/>, and the level-end widgets it drives.</summary>
    private static (HeadlessHost Host, SuperPowersUnlockSystem Supers) World(params int[] levels)
    {
        var host = HeadlessHost.Create();
        var moves = new List<SuperPowersUnlockSystem.SuperMove>();
        // superIndex follows the list position, because the offered move is reported as an index
        // and compared with it.
        for (int i = 0; i < levels.Length; i++)
            moves.Add(new SuperPowersUnlockSystem.SuperMove { title = "MOVE " + i, unlockAtLevelIndex = levels[i], superIndex = i, RvFree = true });
        SceneObject Off(string name)
        {
            // Starts inactive, so finding the widget active later proves that the system switched
            // it on.
            var o = new SceneObject(host.Runtime, name);
            o.SetActive(false);
            return o;
        }
        var supers = new SceneObject(host.Runtime, "Supers").AddComponent(new SuperPowersUnlockSystem
        {
            superMovesAvailable = moves,
            superMoveCurrent = moves[0],
            screenBlock = Off("Block"),
            playableCoinsMultiplier = Off("Multiplier"),
            superUnlockedPopUpPrompt = Off("Popup"),
            percentageTextUi = new SceneObject(host.Runtime, "Percent").AddComponent<Text>(),
            superTitleTextUi = new SceneObject(host.Runtime, "Title").AddComponent<Text>(),
            iconFillImageUi = new SceneObject(host.Runtime, "Fill").AddComponent<Image>(),
        });
        host.Tick();
        return (host, supers);
    }

    // Unlocks at 0, 5 and 10: the bar runs from the last unlock to the next, one step a level.
    [Theory]
    [InlineData(0, 0f, 100f, 0)]
    [InlineData(3, 40f, 60f, -1)]
    [InlineData(5, 80f, 100f, 1)]
    [InlineData(6, 0f, 20f, -1)]
    public void A_won_level_fills_the_bar_from_where_the_last_left_it_and_a_full_bar_offers_the_move(int level, float from, float to, int offered)
    {
        // Between unlocks at 0 and 5 each level is worth 100 / 5 = 20, so winning level 3 goes
        // from 40 to 60. Level 5 goes from 80 to 100 and offers move 1. Level 6 starts the next
        // stretch, from 0 to 20. An offered value of -1 means no move.
        var (host, supers) = World(0, 5, 10);
        using var _ = host;

        supers.LevelEndSuperUnlockCall(level);
        Assert.True(supers.screenBlock!.ActiveSelf, "the panel is blocked while the bar fills");
        host.Tick();
        // After one frame the bar may have covered at most a tenth of its way, 40 to 42 for level
        // 3, so it neither jumps to the end nor restarts from zero.
        Assert.InRange(supers.fillPercentage, from, from + (to - from) * 0.1f);

        // Long enough for the fill to finish; the block is lifted and the multiplier shown only by
        // then.
        host.TickSeconds(0.6f);
        Assert.Equal(to, supers.fillPercentage, 3);
        Assert.Equal((int)to + " % UNLOCKED", supers.percentageTextUi!.Value);
        Assert.Equal(offered, supers.superMoveIndexAvailableForAccessing);
        Assert.Equal(offered >= 0, supers.superUnlockedPopUpPrompt!.ActiveSelf);
        Assert.False(supers.screenBlock.ActiveSelf);
        Assert.True(supers.playableCoinsMultiplier!.ActiveSelf, "the multiplier swings once the bar is done");
    }

    [Fact]
    public void With_every_move_unlocked_the_bar_is_skipped_for_the_multiplier()
    {
        var (host, supers) = World(0, 2);
        using var _ = host;
        foreach (var m in supers.superMovesAvailable) m.unlocked = true;

        // No frame runs after this call, so the multiplier must appear at once, with no fill to
        // wait for.
        supers.LevelEndSuperUnlockCall(7);

        Assert.False(supers.screenBlock!.ActiveSelf);
        Assert.True(supers.playableCoinsMultiplier!.ActiveSelf);
        Assert.Equal(1, supers.superMoveAllUnlockedSavedData);
    }
}
