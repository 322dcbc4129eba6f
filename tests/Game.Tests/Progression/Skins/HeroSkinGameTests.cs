/*
 * Follows the hero's skins through the real game: what a first start stores, how a skin is put on
 * and survives a restart, and how the offer after a won level ends. The tests set the stored
 * level, call the skin system or click its buttons, and tick until the outcome has settled. They
 * then compare three places that must agree: the skin list, the values in Prefs and the look on
 * the hero's rig.
 */
using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Services;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Skins;

/// <summary>The hero's skins in the real game: the first start, the offer at a won level's end and each way it ends, wearing a skin across a restart.</summary>
public sealed class HeroSkinGameTests
{
    public enum Outcome { Watched, DisplayFails, ClosedEarly, Declined }

    /// <summary>
    /// A property and not a field, so after a restart the same name reaches the new world's system
    /// instead of the disposed one.
    /// </summary>
    private static HeroSkinUnlockSystem Skins => HeroSkinUnlockSystem.instance!;

    private static CharacterRig HeroRig(GameWorld w) => w.Hero.GetComponent<CharacterRig>()!;

    private static Color PartColour(CharacterRig rig, string part)
    {
        foreach (var r in rig.Renderers)
            if (r.SceneObject.Name == part) return r.SharedMaterial.Color;
        // Throwing here names the missing part; returning a default colour would surface as a
        // puzzling colour mismatch.
        throw new Xunit.Sdk.XunitException("the figure has no part " + part);
    }

    /// <summary>
    /// The fallback of -1 tells "nothing stored" apart from a stored level of 0.
    /// </summary>
    private static int Stored(int index) => Prefs.GetInt(HeroSkinUnlockSystem.UnlockLevelKey(index), -1);

    [Fact]
    public void A_first_start_owns_and_wears_the_first_skin_offers_the_second_for_sale_and_locks_the_rest()
    {
        using var w = new GameWorld();

        var skins = Skins.heroSkinsAvailable;
        Assert.Equal(HeroSkinUnlockSystem.Owned, skins[0].unlockLevel);
        Assert.Equal(HeroSkinUnlockSystem.Available, skins[1].unlockLevel);
        for (int i = 2; i < skins.Count; i++) Assert.Equal(HeroSkinUnlockSystem.Locked, skins[i].unlockLevel);
        // Skin 2 is locked in memory yet has no stored value: the first start writes the owned and
        // the available skin, and a missing key stands for locked.
        Assert.Equal((2, 1, -1), (Stored(0), Stored(1), Stored(2)));
        Assert.Equal(0, Prefs.GetInt(HeroSkinUnlockSystem.EquippedKey, -1));
        Assert.Same(skins[0], Skins.heroCurrentSkin);
        Assert.Equal(skins[0].skinTex, HeroRig(w).Look);
        Assert.False(Skins.heroSkinPanel!.ActiveSelf);
    }

    [Fact]
    public void Equipping_dresses_the_hero_on_his_own_bones_and_the_skin_is_worn_again_after_a_restart()
    {
        using var dir = new TempDataDir();
        using (var first = new GameWorld(dir.Path))
        {
            var rig = HeroRig(first);
            var hand = rig.Bone(RigBones.HandR);
            // What hangs on the hand beyond the figure's own parts. Dressing replaces the parts,
            // so this remainder must be equal before and after, or something attached to the hand
            // was lost with them.
            int trails = hand.ChildCount - PartsOn(rig, hand);
            var skin = Skins.heroSkinsAvailable[3];

            Skins.UnlockASkinAndEquipIt(3);
            first.Host.Tick();

            Assert.Equal(skin.skinTex.Top, PartColour(rig, "Torso"));
            // The bone must be the same object, since whatever is attached to it would otherwise
            // be left on a discarded hand.
            Assert.Same(hand, rig.Bone(RigBones.HandR));
            Assert.Equal(trails, hand.ChildCount - PartsOn(rig, hand));
            // The old parts are gone: every shape under the figure, bar the weapons in his hands, is one of the new look's.
            var shapes = new List<ShapeRenderer>();
            // Inactive shapes are included, so old parts that were merely hidden would still raise
            // the count. Weapon shapes are left out by looking for a HeroWeapon above them, as
            // they do not belong to the look.
            rig.Model.SceneObject.GetComponentsInChildren(shapes, includeInactive: true);
            Assert.Equal(rig.Renderers.Count, shapes.FindAll(s => s.SceneObject.GetComponentInParent<HeroWeapon>() == null).Count);
            Assert.NotNull(first.Hero.GetComponent<Animator>());
            // The previews' hero wears it too, its new parts on the previews' own layer.
            var preview = Skins.heroSkinFigures[1];
            Assert.Equal(skin.skinTex, preview.Look);
            Assert.All(preview.Renderers, r => Assert.Equal(GameLayers.Preview, r.SceneObject.Layer));
        }
        // The first world is already disposed here, so the skin can reach this one only through
        // the data directory.
        using var second = new GameWorld(dir.Path);

        Assert.Equal(3, Skins.eqippedSkinIndex);
        Assert.Equal(HeroSkinUnlockSystem.Owned, Skins.heroSkinsAvailable[3].unlockLevel);
        Assert.Equal(Skins.heroSkinsAvailable[3].skinTex.Top, PartColour(HeroRig(second), "Torso"));
        // Starting a level must not dress the hero in anything else, so the look is checked again
        // once play has begun.
        second.Ui.StartButtonFun();
        Assert.True(second.Host.TickUntil(() => second.States.gameStateCurrent == GameStates.GamePlay, 120));
        Assert.Equal(Skins.heroSkinsAvailable[3].skinTex, HeroRig(second).Look);
    }

    /// <summary>
    /// Counts the figure's parts that sit directly on the bone; a part deeper in the hierarchy is
    /// not included.
    /// </summary>
    private static int PartsOn(CharacterRig rig, Transform bone)
    {
        int n = 0;
        foreach (var r in rig.Renderers)
            if (r.Transform.Parent == bone) n++;
        return n;
    }

    [Fact]
    public void The_offer_stores_the_skin_as_available_before_the_player_chooses_and_shows_it()
    {
        using var w = new GameWorld(store: s => s.SetInt(GameManagementMain.LevelKey, 1));
        // At a fresh start skin 0 is owned and skin 1 is already available, so the first one never
        // offered is skin 2.
        var skin = Skins.GetSkinToUnlock()!;

        Skins.SemiUnlockASkin(skin);
        Skins.AppearHeroSkinPanel();
        w.Host.Tick();

        Assert.Equal(2, skin.skinIndex);
        Assert.Equal(HeroSkinUnlockSystem.Available, Stored(2));
        Assert.True(Skins.heroSkinPanel!.ActiveInHierarchy);
        Assert.Equal(skin.title, Skins.titleSkinUi!.Value);
        Assert.Equal(skin.skinTex, Skins.skinPictureFigure!.Look);
        Assert.True(Skins.skinPictureFigure.SceneObject.ActiveInHierarchy, "the picture's stage films while the offer shows");
        var design = w.Host.Runtime.Services.Analytics.Of("ProductAnalytics", "design");
        // The event is the latest one sent, and it gives the level counted from one: the stored 1
        // appears as "Level 2".
        Assert.Equal("Unlocked:Skin" + skin.title + ":Level 2", design[^1].Name);
        var decline = NoThanksDelayingManager.instance!.noThanksButtonSkinUnlocked!;
        Assert.False(decline.ActiveSelf, "the decline waits, so TAKE IT is seen first");
        w.Host.TickSeconds(NoThanksDelayingManager.DeclineDelaySeconds);
        Assert.True(decline.ActiveInHierarchy);
    }

    /// <summary>
    /// Just the DisplayFails row needs an advertisement service that fails. ClosedEarly uses a
    /// working one and leaves before the reward, and Declined does not ask for an advertisement.
    /// </summary>
    [Theory]
    [InlineData(Outcome.Watched, AdsMode.Ok)]
    [InlineData(Outcome.DisplayFails, AdsMode.Fail)]
    [InlineData(Outcome.ClosedEarly, AdsMode.Ok)]
    [InlineData(Outcome.Declined, AdsMode.Ok)]
    public void Every_way_the_offer_ends_goes_on_to_the_next_level_once_and_only_a_watched_advertisement_gives_the_skin(Outcome outcome, AdsMode mode)
    {
        int menus = 0;
        using var w = new GameWorld(store: s => s.SetInt(GameManagementMain.LevelKey, 1), ads: mode);
        // Subscribed after the world was built, so the menu shown at start-up is not counted and a
        // single return to the menu gives exactly 1.
        w.States.actionMenuIdle += () => menus++;
        // The result is set before the state changes, so whatever reacts to LevelEnd finds a won
        // level.
        w.Levels.ChangeLevelResultTypeTo(LevelResultType.Success);
        w.States.ChangeGameStateTo(GameStates.LevelEnd);
        w.Host.Tick();
        var skin = Skins.GetSkinToUnlock()!;
        Skins.SemiUnlockASkin(skin);
        Skins.AppearHeroSkinPanel();
        w.Host.Tick();

        var ads = w.Host.Runtime.Services.Kit.Ads;
        switch (outcome)
        {
            case Outcome.Watched:
                w.Click("Take Skin Button");
                Assert.True(w.Host.TickUntil(() => ads.IsRewardEarned, 60 * 10));
                Assert.True(ads.Close());
                break;
            case Outcome.DisplayFails:
                w.Click("Take Skin Button");
                break;
            case Outcome.ClosedEarly:
                w.Click("Take Skin Button");
                // The advertisement has to be on screen before it can be closed. One second of it
                // is too short for the reward, which makes this an early exit.
                Assert.True(w.Host.TickUntil(() => ads.Active != null, 60));
                w.Host.TickSeconds(1f);
                Assert.True(ads.Close());
                break;
            case Outcome.Declined:
                // The decline button stays hidden until this delay has passed, so it cannot be
                // clicked sooner.
                w.Host.TickSeconds(NoThanksDelayingManager.DeclineDelaySeconds);
                w.Click("Decline Skin Button");
                break;
        }
        w.Host.TickSeconds(1f);
        // An outcome that comes after the offer was left changes nothing.
        Skins.HeroSkinRvSuccessFun();
        Skins.HeroSkinRvFailFun();
        // Had either late call been acted on, it would show below: a declined skin would be owned,
        // or the level would have moved on twice and "menus" would be 2.
        w.Host.TickSeconds(1f);

        bool taken = outcome == Outcome.Watched;
        Assert.False(Skins.heroSkinPanel!.ActiveSelf);
        Assert.Equal(GameStates.MenuIdle, w.States.gameStateCurrent);
        Assert.Equal(2, w.Management.levelIndexDisplayed);
        Assert.Equal(1, menus);
        // A refused skin stays Available, as stored when it was offered. The next offer therefore
        // passes over it.
        Assert.Equal(taken ? HeroSkinUnlockSystem.Owned : HeroSkinUnlockSystem.Available, Stored(skin.skinIndex));
        Assert.Equal(taken ? skin.skinIndex : 0, Prefs.GetInt(HeroSkinUnlockSystem.EquippedKey, -1));
        Assert.Equal(Skins.heroSkinsAvailable[taken ? skin.skinIndex : 0].skinTex, HeroRig(w).Look);
    }

    [Fact]
    public void On_a_level_that_also_brings_a_bonus_level_the_offer_hands_on_to_the_bonus_offer()
    {
        // The failing advertisement ends the offer without a choice or a wait, so what is tested
        // is just the step that follows it.
        using var w = new GameWorld(store: s => s.SetInt(GameManagementMain.LevelKey, 2), ads: AdsMode.Fail);
        w.Levels.ChangeLevelResultTypeTo(LevelResultType.Success);
        w.States.ChangeGameStateTo(GameStates.LevelEnd);
        w.Host.Tick();
        Skins.SemiUnlockASkin(Skins.GetSkinToUnlock()!);
        Skins.AppearHeroSkinPanel();
        w.Host.Tick();

        Skins.HeroSkinUnlockButtonFun();
        w.Host.TickSeconds(1f);

        Assert.False(Skins.heroSkinPanel!.ActiveSelf);
        Assert.True(BonusLevelManager.instance!.bonusLevelPromptUi!.ActiveSelf);
        // Still the stored level: the game must not move on while the bonus prompt waits for an
        // answer.
        Assert.Equal(2, w.Management.levelIndexDisplayed);
    }
}
