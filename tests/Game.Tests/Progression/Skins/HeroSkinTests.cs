/*
 * Tests the two decisions behind a skin offer, without the game around them: whether one is due
 * after this level, and which skin it would be. The helper fills a bare skin system with skins at
 * given unlock levels. The tests then set the interval, the offset and the level, and ask the
 * system directly.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Skins;

/// <summary>When a skin is due and which one: the system alone on a small scene.</summary>
public sealed class HeroSkinTests
{
    /// <summary>
    /// The position in "levels" becomes the skin's index, so { 2, 1, 0 } gives skin 0 owned, skin 1
    /// available and skin 2 locked.
    /// </summary>
    private static HeroSkinUnlockSystem Skins(HeadlessHost host, params int[] levels)
    {
        var skins = new SceneObject(host.Runtime, "Skins").AddComponent<HeroSkinUnlockSystem>();
        for (int i = 0; i < levels.Length; i++)
            skins.heroSkinsAvailable.Add(new HeroSkinUnlockSystem.HeroSkin { title = "SKIN " + i, skinIndex = i, unlockLevel = levels[i] });
        return skins;
    }

    // Asked after a won level, before the level number moves on.
    [Theory]
    [InlineData(3f, 0f, 0, false)]
    [InlineData(3f, 0f, 1, false)]
    [InlineData(3f, 0f, 2, true)]
    [InlineData(3f, 0f, 3, false)]
    [InlineData(3f, 0f, 5, true)]
    [InlineData(3f, 0f, 8, true)]
    [InlineData(3f, 2f, 1, true)]
    [InlineData(3f, 2f, 2, false)]
    [InlineData(0f, 0f, 2, false)]
    public void A_skin_is_due_when_the_level_plus_one_leaves_the_offset_by_the_interval(float interval, float offset, int levelIndex, bool due)
    {
        using var host = HeadlessHost.Create();
        // With useSavedLevel off, the level comes from LevelUpdateTo below. The highest index, 29,
        // lies above the levels asked for here.
        var management = new SceneObject(host.Runtime, "Flow").AddComponent(new GameManagementMain { useSavedLevel = false, maxLevelIndex = 29 });
        management.LevelUpdateTo(levelIndex);
        var skins = Skins(host, HeroSkinUnlockSystem.Owned, HeroSkinUnlockSystem.Locked);
        skins.skinUnlockAppearIntervals = interval;
        skins.skinUnlockAppearOffset = offset;

        // Due when the level index plus one, divided by the interval, leaves the offset. With
        // interval 3 and offset 0, index 2 gives 3, remainder 0, so due. With offset 2, index 1
        // gives 2, remainder 2, so due, while index 2 is not. An interval of 0 means no offers,
        // and not a division by zero.
        Assert.Equal(due, skins.HeroSkinPanelWillAppearOrNot());
    }

    /// <summary>
    /// The search takes the first skin at level 0, wherever it stands: { 2, 0, 1, 0 } gives 1,
    /// although a later skin was offered already.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 0, 0 }, 2)]
    [InlineData(new[] { 2, 0, 1, 0 }, 1)]
    [InlineData(new[] { 2, 1, 2, 0 }, 3)]
    [InlineData(new[] { 2, 1, 1, 2 }, -1)]
    public void The_skin_to_offer_is_the_first_never_offered(int[] levels, int expected)
    {
        using var host = HeadlessHost.Create();
        var skins = Skins(host, levels);

        // With no skin left to offer the result is null, which is turned into -1 so that it fits
        // the expected column.
        Assert.Equal(expected, skins.GetSkinToUnlock()?.skinIndex ?? -1);
    }
}
