/*
 * Walks the assembled game scene through the buttons and gestures a player uses: opening the menu,
 * starting a level, losing one, and striking by pad or by swipe. Find and Click locate scene
 * objects by name, so renaming an object in the scene breaks these tests. Outcomes are read from
 * the game's shared instances, the scene objects and the analytics file. Most steps need ticks in
 * between, because states and movement advance only as the host runs frames.
 */
using System;
using System.IO;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Scenes;

public sealed class GameSceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test, so each one starts with a fresh
    /// world, which Dispose closes afterwards.
    /// </summary>
    private readonly GameWorld world = new();
    private HeadlessHost host => world.Host;

    public void Dispose() => world.Dispose();

    private SceneObject Find(string name) => world.Find(name);

    private void Click(string name) => world.Click(name);

    [Fact]
    public void The_menu_opens_with_the_hero_at_the_origin_and_touch_off()
    {
        Assert.Equal(GameStates.MenuIdle, GameStatesControl.instance!.gameStateCurrent);
        Assert.True(Find("Menu Panel").ActiveSelf);
        Assert.False(Find("GamePlay Panel").ActiveSelf);
        Assert.Equal(Vector3.Zero, Find("Hero").Transform.Position);
        Assert.False(InputMouseSystem.instance!.touchEnabled);
    }

    [Fact]
    public void The_start_button_starts_a_level_that_reaches_game_play_and_is_reported()
    {
        Click("Start Button");
        Assert.Equal(GameStates.LevelStart, GameStatesControl.instance!.gameStateCurrent);
        Assert.True(Find("GamePlay Panel").ActiveSelf);
        host.TickSeconds(0.5f);
        Assert.Equal(GameStates.GamePlay, GameStatesControl.instance!.gameStateCurrent);

        // Read while the world is still running, so the events must already have reached the file.
        // Levels are reported counting from one: index 0 appears as level 1.
        var lines = File.ReadAllLines(Path.Combine(world.DataDir, "analytics.jsonl"));
        Assert.Contains(lines, l => l.Contains("\"kind\":\"levelStarted\"") && l.Contains("\"level\":\"1\""));
        Assert.Contains(lines, l => l.Contains("\"kind\":\"progression\"") && l.Contains("\"name\":\"Level 1\""));
    }

    [Fact]
    public void Turning_down_a_lost_third_level_shows_an_interstitial_then_the_menu()
    {
        // Index 2 is the third level. It is set before the start button so that the fight about to
        // begin is that level's.
        GameManagementMain.instance!.LevelUpdateTo(2);
        Click("Start Button");
        // Lets the level get into play, so that the hero is killed during a fight and not while it
        // is still starting.
        host.TickSeconds(0.6f);
        ReferenceMaster.instance!.heroHealth!.KillHero();
        Assert.True(host.TickUntil(() => GameStatesControl.instance!.gameStateCurrent == GameStates.LevelEnd, 600));
        Click("Revive Decline Button");
        Assert.True(host.TickUntil(() => TamselKit.Ads.IsCloseAvailable, 600));
        // The advertisement can be closed by now, yet the state must still be LevelEnd: the menu
        // waits for the close.
        Assert.Equal(GameStates.LevelEnd, GameStatesControl.instance!.gameStateCurrent);
        TamselKit.Ads.Close();
        Assert.True(host.TickUntil(() => GameStatesControl.instance!.gameStateCurrent == GameStates.MenuIdle, 60));
        // A lost level is not passed, so the displayed index is still 2.
        Assert.Equal(3, GameManagementMain.instance!.levelIndexDisplayed + 1);
    }

    [Fact]
    public void The_swipe_setting_hides_the_pads_and_a_drag_strikes()
    {
        host.Runtime.FindFirst<TouchModeSetting>()!.Choose(InputTouchMode.Swipe);
        Click("Start Button");
        host.TickSeconds(0.6f);
        Assert.False(Find("GamePlay Panel").Transform.Find("Right Button")!.SceneObject.ActiveSelf);
        // A drag of 400 units to the right spread over 10 frames, so the input is seen as a
        // movement and not as a single jump.
        host.Input.Drag(new Vector2(500f, 400f), new Vector2(900f, 400f), frames: 10);
        host.TickSeconds(0.5f);
        Assert.Equal(1, Find("Hero").GetComponent<HeroAnimControl>()!.attackAnimIndex);
        Assert.Equal(0, Prefs.GetInt(TouchModeSetting.Key));
    }

    [Fact]
    public void The_right_pad_makes_the_hero_step_and_strike()
    {
        Click("Start Button");
        host.TickSeconds(0.5f);
        var hero = Find("Hero");
        Click("Right Button");
        host.TickSeconds(0.3f);
        // The hero starts at the origin, so a positive X is the distance stepped, and 0.2 leaves
        // room for a step still under way.
        Assert.True(hero.Transform.Position.X > 0.2f, "the hero stepped right, at " + hero.Transform.Position);
        Assert.Equal(1, hero.GetComponent<HeroAnimControl>()!.attackAnimIndex);
    }
}
