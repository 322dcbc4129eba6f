/*
 * Follows a weapon from locked through available to owned, across level results, the offer panel,
 * its advertisement, the store and the preview video. The stored number per weapon is 0 for
 * locked, 1 for available and 2 for owned; index 0 is the shield and index 1 the hammer. World
 * seeds those numbers and the level before the game starts. WinAndReachTheOffer then makes a
 * weapon available and opens the offer, in that order, and the tests check the panel, the stored
 * values and the level that comes next.
 */
using System;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Unlocks;

/// <summary>The weapons' unlock levels and the weapon offer of a won level, in the real game.</summary>
public sealed class HeroWeaponUnlockedUiTests
{
    // The shipped levelsOFHeroWeaponsUiPanel lists level 3 (LEVEL 4) and not level 6; neither a skin offer nor a bonus
    // level is due after either.
    private const int WeaponLevel = 3, OtherLevel = 6;

    /// <summary>
    /// Looked up on each use instead of being kept, so that after a restart it gives the current
    /// instance and not the one from the disposed world.
    /// </summary>
    private static HeroWeaponUnlockedUi Unlocks => HeroWeaponUnlockedUi.instance!;

    private static GameWorld World(int level, AdsMode ads = AdsMode.Ok, int shield = 0, int hammer = 0, string? dataDir = null) =>
        new(dataDir, s =>
        {
            s.SetInt(GameManagementMain.LevelKey, level);
            s.SetInt(HeroWeapon.UnlockLevelKey(0), shield);
            s.SetInt(HeroWeapon.UnlockLevelKey(1), hammer);
        }, ads);

    /// <summary>A won level's result, then the chain's step after the income claim.</summary>
    private static void WinAndReachTheOffer(GameWorld w)
    {
        // The result type must be set first, because a lost level makes no weapon available. The
        // next call raises the weapon's stored level, and the last one decides between an offer
        // and going on.
        w.Levels.ChangeLevelResultTypeTo(LevelResultType.Success);
        Unlocks.EvaluateButtonsAndWeaponUnlockIndexUpdate();
        Unlocks.EvaluateGotItButtonFun();
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(2, 2, -1)]
    public void The_weapons_sort_by_their_stored_levels_and_the_one_to_offer_is_the_first_locked_else_the_first_available(int shield, int hammer, int offered)
    {
        // A locked weapon wins over an available one: shield 1 and hammer 0 give index 1. With
        // both at 1 the first available is chosen, index 0, and with both owned the answer is -1.
        using var w = World(0, shield: shield, hammer: hammer);

        Assert.Equal(offered, Unlocks.GetLockedOrSemiLockedWeaponIndex());
        int[] levels = [shield, hammer];
        for (int i = 0; i < levels.Length; i++)
        {
            var weapon = Unlocks.heroWeapons[i];
            // Comparing membership with the stored level in all three lists also proves that a
            // weapon sits in exactly one of them.
            Assert.Equal(levels[i] == 0, Unlocks.lockedHeroWeapons.Contains(weapon));
            Assert.Equal(levels[i] == 1, Unlocks.semilockedHeroWeapons.Contains(weapon));
            Assert.Equal(levels[i] == 2, Unlocks.unlockedHeroWeapons.Contains(weapon));
        }
    }

    [Theory]
    [InlineData(WeaponLevel, LevelResultType.Success, 1, true)]
    [InlineData(WeaponLevel, LevelResultType.Fail, 0, false)]
    [InlineData(OtherLevel, LevelResultType.Success, 0, false)]
    public void A_listed_level_won_makes_the_first_locked_weapon_available_at_its_result_and_offers_it_after_the_claim(
        int level, LevelResultType result, int shieldLevel, bool offered)
    {
        using var w = World(level);
        w.Levels.ChangeLevelResultTypeTo(result);
        // Entering this state is what runs the weapon evaluation here, where the helper calls it
        // directly.
        w.States.ChangeGameStateTo(GameStates.LevelResult);

        Assert.Equal(shieldLevel, Prefs.GetInt(HeroWeapon.UnlockLevelKey(0), 0));
        // One won level raises one weapon only, so the hammer stays locked.
        Assert.Equal(0, Prefs.GetInt(HeroWeapon.UnlockLevelKey(1), 0));
        // The step after the claim belongs to a won level, so the lost case ends once the store is
        // seen unchanged.
        if (result == LevelResultType.Fail) return;
        Unlocks.EvaluateGotItButtonFun();
        Assert.Equal(offered, Unlocks.panelHeroWeaponUnlock!.ActiveSelf);
        if (offered)
        {
            Assert.Equal("SHIELD", Unlocks.unlockedWeaponTitleText!.Value);
            Assert.True(w.Video.videoPlayer!.IsPlaying);
        }
        else Assert.Equal(level + 1, w.Management.levelIndexDisplayed);
    }

    [Fact]
    public void A_skin_due_at_a_weapon_level_is_offered_instead_and_the_weapon_stays_available_for_the_shop()
    {
        // Level 4 (LEVEL 5) is a skin level; listed here as a weapon level too.
        using var w = World(4);
        // Replaces the shipped list so that a skin and a weapon fall due on the same level.
        Unlocks.levelsOFHeroWeaponsUiPanel = [4];
        WinAndReachTheOffer(w);

        var skins = HeroSkinUnlockSystem.instance!;
        Assert.True(skins.heroSkinPanel!.ActiveSelf);
        Assert.False(Unlocks.panelHeroWeaponUnlock!.ActiveSelf);
        Assert.Equal(HeroSkinUnlockSystem.Available, skins.heroSkinAppearedToBeUnlocked!.unlockLevel);
        // The weapon's step to available is stored at the result, before the offer is chosen, so
        // losing its turn to the skin does not undo it.
        Assert.Equal(HeroWeapon.SemiLocked, Prefs.GetInt(HeroWeapon.UnlockLevelKey(0), 0));
        // Declined, the chain goes on to the next level.
        skins.HeroSkinRvFailFun();
        Assert.Equal(5, w.Management.levelIndexDisplayed);
    }

    [Fact]
    public void With_every_weapon_owned_a_listed_level_offers_none_and_goes_on()
    {
        using var w = World(WeaponLevel, shield: 2, hammer: 2);
        // With both weapons at 2 there is no index to offer, so the same call that would open the
        // panel moves on to the next level.
        WinAndReachTheOffer(w);

        Assert.False(Unlocks.panelHeroWeaponUnlock!.ActiveSelf);
        Assert.Equal(WeaponLevel + 1, w.Management.levelIndexDisplayed);
    }

    [Theory]
    [InlineData(AdsMode.Ok, "watch", 2)]
    [InlineData(AdsMode.Ok, "close early", 1)]
    [InlineData(AdsMode.Slow, "watch", 2)]
    [InlineData(AdsMode.Fail, "", 1)]
    [InlineData(AdsMode.NoFill, "", 1)]
    [InlineData(AdsMode.Offline, "", 1)]
    [InlineData(AdsMode.Ok, "decline", 1)]
    public void Every_outcome_of_the_offer_goes_on_to_the_next_step_once_and_only_a_watched_advertisement_gives_the_weapon(
        AdsMode mode, string player, int shieldLevel)
    {
        // The shield is already at 1 when the offer opens, so every outcome without a reward
        // leaves it at 1 and only a full viewing raises it to 2.
        using var w = World(WeaponLevel, mode);
        WinAndReachTheOffer(w);
        var ads = w.Host.Runtime.Services.Kit.Ads;

        if (player == "decline")
        {
            w.Host.TickSeconds(2.1f);
            w.Click("Decline Weapon Button");
        }
        else
        {
            w.Click("Take Weapon Button");
            // An empty player value marks the modes in which no advertisement appears, so there is
            // nothing to wait for or close.
            if (player.Length > 0)
            {
                Assert.True(w.Host.TickUntil(() => ads.Active != null, 60 * 10), "no advertisement came");
                // Skipping this wait is what makes the "close early" case: Close then comes before
                // the reward is earned.
                if (player == "watch") Assert.True(w.Host.TickUntil(() => ads.IsRewardEarned, 60 * 10));
                ads.Close();
            }
        }
        Assert.True(w.Host.TickUntil(() => w.Management.levelIndexDisplayed != WeaponLevel, 60 * 10), "the level end did not go on");
        // If the level end went on twice, the second step would show within these seconds and the
        // level would no longer be WeaponLevel + 1.
        w.Host.TickSeconds(3f);

        Assert.Equal(WeaponLevel + 1, w.Management.levelIndexDisplayed);
        Assert.Equal(GameStates.MenuIdle, w.States.gameStateCurrent);
        Assert.False(Unlocks.panelHeroWeaponUnlock!.ActiveSelf);
        Assert.False(w.Video.videoPlayer!.IsPlaying);
        Assert.Equal(shieldLevel, Prefs.GetInt(HeroWeapon.UnlockLevelKey(0), 0));
        bool owned = shieldLevel == 2;
        // Owning the weapon also equips it, so index 0 is stored. Otherwise the key stays unset
        // and the default -1 comes back.
        Assert.Equal(owned ? 0 : -1, Prefs.GetInt(HeroWeaponUnlockedUi.EquippedKey, -1));
        Assert.Equal(owned ? HeroWeapons.Shield : HeroWeapons.None, w.Hero.GetComponent<HeroWeaponSystem>()!.heroWeaponCurrent);
    }

    [Fact]
    public void A_weapon_taken_is_owned_and_equipped_in_the_next_session_too()
    {
        using var dir = new TempDataDir();
        // This world has to be disposed before the next one opens the same folder.
        using (var w = World(WeaponLevel, dataDir: dir.Path))
        {
            WinAndReachTheOffer(w);
            Unlocks.WeaponRvSuccess();
        }

        // Built directly and not through World, which would write 0 over both weapon levels and
        // wipe out what the first session stored.
        using var again = new GameWorld(dir.Path);
        Assert.Equal(0, Unlocks.eqippedWeaponIndex);
        Assert.Equal([0], Array.ConvertAll(Unlocks.unlockedHeroWeapons.ToArray(), h => h.weaponIndex));
        Assert.Equal([1], Array.ConvertAll(Unlocks.lockedHeroWeapons.ToArray(), h => h.weaponIndex));
        Assert.Equal(HeroWeapons.Shield, again.Hero.GetComponent<HeroWeaponSystem>()!.heroWeaponCurrent);
        // The keys are spelled out here, so renaming the constants behind them fails this test; a
        // renamed key would no longer find progress already saved.
        Assert.Equal(2, again.Host.Runtime.Store.GetInt("weapon0UnlockLevel", 0));
        Assert.Equal(0, again.Host.Runtime.Store.GetInt("eqippedWeaponIndex", -1));
    }

    [Fact]
    public void The_preview_hero_holds_the_weapon_it_previews_and_puts_it_away_when_the_preview_stops()
    {
        using var w = World(0);
        var clips = w.Video.weaponVideoClips;

        // The later clip is shown first and the earlier one second, so the switch is checked in
        // both directions: the new prop appears and the previous one is put away.
        w.Video.AssignWeaponVideoClip(1);
        Assert.True(clips[1].prop!.ActiveInHierarchy);
        Assert.False(clips[0].prop!.ActiveSelf);
        // The prop hangs on the preview hero's weapon bone, so it follows the hand, and it is
        // drawn on the preview layer.
        Assert.Equal(RigBones.WeaponR, clips[1].prop!.Transform.Parent!.SceneObject.Name);
        Assert.Equal(GameLayers.Preview, clips[1].prop!.GetComponentInChildren<ShapeRenderer>()!.SceneObject.Layer);

        w.Video.AssignWeaponVideoClip(0);
        Assert.True(clips[0].prop!.ActiveInHierarchy);
        Assert.False(clips[1].prop!.ActiveSelf);

        w.Video.DisableVideoPlayer();
        Assert.False(clips[0].prop!.ActiveSelf);
        Assert.False(clips[1].prop!.ActiveSelf);
    }
}
