/*
 * Checks the lock of a bonus level, which is kept in a stored flag named BONUS_LOCKED_ plus the
 * row's id: 1 for locked, 0 for open. Rows are built directly in code, and each test makes its own
 * host.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Levels;

public sealed class BuildSceneDataTests
{
    [Fact]
    public void ABonusLevelStartsLockedAndStaysOpenOnceUnlocked()
    {
        using var dir = new TempDataDir();
        using (var first = HeadlessHost.Create(dataDir: dir.Path))
        {
            var row = new BuildSceneData(true, "7") { isBonus = true };
            Assert.Equal("Level7", row.sceneName);
            Assert.True(row.isBonusLocked);
            // The fallback of -1 tells a missing flag from a stored 0, so this proves a 1 was
            // written.
            Assert.Equal(1, Prefs.GetInt("BONUS_LOCKED_7", -1));
            row.UnlockBonusLevel();
            Assert.False(row.isBonusLocked);
        }

        // The first host is disposed by now; only the flag saved in the shared directory can carry
        // the unlock over.
        using var second = HeadlessHost.Create(dataDir: dir.Path);
        Assert.Equal(0, Prefs.GetInt("BONUS_LOCKED_7", -1));
        Assert.False(new BuildSceneData(true, "7") { isBonus = true }.isBonusLocked);
    }

    [Fact]
    public void AnOrdinaryLevelIsNeverLockedAndStoresNoFlag()
    {
        using var host = HeadlessHost.Create();
        Assert.False(new BuildSceneData(true, "4").isBonusLocked);
        Assert.False(Prefs.HasKey("BONUS_LOCKED_4"));
    }

    [Fact]
    public void UnlockingBeforeAnyReadStoresTheLevelOpen()
    {
        using var host = HeadlessHost.Create();
        var row = new BuildSceneData(true, "9") { isBonus = true };
        row.UnlockBonusLevel();

        Assert.Equal(0, Prefs.GetInt("BONUS_LOCKED_9", -1));
        Assert.False(row.isBonusLocked);
    }
}
