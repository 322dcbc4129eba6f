/*
 * Drives the area cards as a player would, through keys, swipes, the wheel and buttons, and reads
 * the outcome from the menu, the store, the street and the level counter. World seeds the store
 * and closes the start-up question, and a test then acts, ticks frames until the snap has ended
 * and asserts. Areas reads a static instance, so a world has to be built before it is touched.
 * Level numbers in code start at 0, so index 9 is the level shown as 10 and index 10 opens the
 * second area.
 */
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Areas;

/// <summary>The menu's area cards on the game's own areas: levels 1-10 downtown, 11-20 the harbour, 21-30 and on the night district.</summary>
public sealed class AreaSelectionTests
{
    /// <summary>
    /// Read again at each use rather than kept in a field, so it follows the instance of the world
    /// the running test has built.
    /// </summary>
    private static AreaSelectionUiManage Areas => AreaSelectionUiManage.instance!;

    /// <summary>A returning player's menu on <paramref name="levelIndexDisplayed"/>, the start-up question answered away.</summary>
    private static GameWorld World(int levelIndexDisplayed, int? lastUnlocked = null)
    {
        // Level and unlock are written through the constructor's store callback, because the menu
        // is expected to stand on the right area as soon as the world exists.
        var w = new GameWorld(store: s =>
        {
            s.SetInt(GameManagementMain.LevelKey, levelIndexDisplayed);
            // With null the key is left unwritten, so the unlocked areas have to follow from the
            // level alone.
            if (lastUnlocked is { } l) s.SetInt(AreaSelectionUiManage.LastUnlockedKey, l);
        });
        PanelSavedProgress.instance!.DisAppearSavedProgressPanel();
        return w;
    }

    /// <summary>The cards whose lock shows, as a string of L (locked) and U (open).</summary>
    private static string Locks()
    {
        var s = "";
        // Reads the lock image's own active flag, card by card from the left, so "UUL" means that
        // only the third card is locked.
        for (int i = 0; i < Areas.areaUiCards.Length; i++) s += Areas.CardOf(i)!.imageLocked!.SceneObject.ActiveSelf ? "L" : "U";
        return s;
    }

    /// <summary>
    /// Each row gives the level index, the stored unlock or null, the area opened, the last area
    /// unlocked and the locks. Level 3 with a stored 2 opens area 0 yet keeps all three cards open,
    /// so the unlock is the higher of the stored area and the level's own.
    /// </summary>
    [Theory]
    [InlineData(0, null, 0, 0, "ULL")]
    // An area's last level is still that area's; its first level opens and unlocks it.
    [InlineData(9, null, 0, 0, "ULL")]
    [InlineData(10, null, 1, 1, "UUL")]
    [InlineData(19, null, 1, 1, "UUL")]
    [InlineData(20, null, 2, 2, "UUU")]
    // Past the last area's range the level still belongs to it.
    [InlineData(45, null, 2, 2, "UUU")]
    // An area once reached stays open after the level number moves back.
    [InlineData(3, 2, 0, 2, "UUU")]
    public void The_menu_opens_on_the_area_of_the_level_and_locks_those_not_reached(int level, int? stored, int opened, int lastUnlocked, string locks)
    {
        using var w = World(level, stored);

        Assert.Equal(opened, Areas.currentAreaIndex);
        Assert.Equal(lastUnlocked, Areas.lastUnlockedAreaIndex);
        // The unlock must also reach the store, not just the field, or an area reached would be
        // locked again at the next start.
        Assert.Equal(lastUnlocked, w.Host.Runtime.Store.GetInt(AreaSelectionUiManage.LastUnlockedKey, 0));
        Assert.Equal(locks, Locks());
        Assert.True(Areas.startButton!.ActiveSelf);
        Assert.False(Areas.lockedText!.ActiveSelf);
    }

    [Fact]
    public void A_card_shows_its_name_and_level_range()
    {
        using var w = World(0);

        Assert.Equal("DOWNTOWN", Areas.CardOf(0)!.title!.Value);
        Assert.Equal("LEVEL 1 - 10", Areas.CardOf(0)!.levelRange!.Value);
        Assert.Equal("LEVEL 21 - 30", Areas.CardOf(2)!.levelRange!.Value);
    }

    [Fact]
    public void Paging_to_an_area_not_reached_shows_the_locked_text_instead_of_the_start_button()
    {
        // Level index 12 lies in the second area, so one page to the right lands on the third,
        // which has not been reached.
        using var w = World(12);
        w.Host.Input.TapKey(Key.Right);
        // Sixty frames give the snap time to finish. The snapping check below confirms that the
        // card has come to rest.
        w.Host.Tick(60);

        Assert.Equal(2, Areas.currentAreaIndex);
        Assert.False(Areas.snapping);
        Assert.False(Areas.startButton!.ActiveSelf);
        Assert.True(Areas.lockedText!.ActiveSelf);
        // Paging past the last card is refused.
        w.Host.Input.TapKey(Key.Right);
        w.Host.Tick(30);
        Assert.Equal(2, Areas.currentAreaIndex);

        w.Host.Input.TapKey(Key.Left);
        w.Host.Tick(60);
        Assert.Equal(1, Areas.currentAreaIndex);
        Assert.True(Areas.startButton!.ActiveSelf);
        Assert.False(Areas.lockedText!.ActiveSelf);
    }

    [Fact]
    public void Swipes_the_wheel_and_the_cards_arrows_page_in_the_menu()
    {
        // Level 25 opens the last of the three cards, so the first swipe, which pages on, has to
        // leave the index at 2.
        using var w = World(25);
        // A swipe to the left pages on, to the right back.
        w.Host.Input.Drag(new Vector2(900f, 400f), new Vector2(300f, 400f), 10);
        w.Host.Tick(60);
        Assert.Equal(2, Areas.currentAreaIndex);
        w.Host.Input.Drag(new Vector2(300f, 400f), new Vector2(900f, 400f), 10);
        w.Host.Tick(60);
        Assert.Equal(1, Areas.currentAreaIndex);

        // The wheel turned toward the user pages on, away from the user back.
        w.Host.Input.Scroll(1f);
        w.Host.Tick(60);
        Assert.Equal(0, Areas.currentAreaIndex);
        w.Host.Input.Scroll(-1f);
        w.Host.Tick(60);
        Assert.Equal(1, Areas.currentAreaIndex);

        // The wheel has left the second card showing, so there is still a card for the arrow to
        // page to.
        w.Click("Area Next Button");
        w.Host.Tick(60);
        Assert.Equal(2, Areas.currentAreaIndex);
    }

    [Fact]
    public void The_tester_keys_jump_only_in_the_tester_build_and_nothing_pages_in_the_fight()
    {
        // Starts on area 2 so that a jump to area 0 is visible. The same key is tapped with the
        // flag off, then on, and only the second tap may move the cards.
        using var w = World(25);
        w.Host.Input.TapKey(Key.A);
        w.Host.Tick(60);
        Assert.Equal(2, Areas.currentAreaIndex);

        TesterKeys.Enabled = true;
        w.Host.Input.TapKey(Key.A);
        w.Host.Tick(60);
        Assert.Equal(0, Areas.currentAreaIndex);
        // The flag is static and not tied to this world, so it is switched off again before the
        // test goes on.
        TesterKeys.Enabled = false;

        // Started from the first area, the level moves there; in the fight nothing pages.
        w.Click("Start Button");
        // The saved level 25 belongs to area 2, but area 0 was showing, so the start falls back to
        // that area's first level, index 0.
        Assert.Equal(0, w.Management.levelIndexDisplayed);
        // Called directly instead of through a key, so the refusal has to come from the method
        // itself and not just from the input handling.
        Areas.SnapToNextArea();
        Assert.Equal(0, Areas.currentAreaIndex);
        Assert.False(Areas.snapping);
    }

    [Fact]
    public void The_street_takes_the_look_of_the_area_shown_with_its_sky()
    {
        using var w = World(25);
        var looks = w.Find("Environment").GetComponent<StreetLooks>()!;
        // Same compares references: the street must show the shared style object, not one with
        // equal values. The fog takes that style's horizon colour, which keeps the distance in
        // line with the sky.
        Assert.Same(StreetStyles.NightDistrict, looks.Shown);
        Assert.Equal(StreetStyles.NightDistrict.Horizon, RenderSettings.Current.FogColor);

        w.Host.Input.TapKey(Key.Left);
        w.Host.Tick(60);

        Assert.Same(StreetStyles.Harbour, looks.Shown);
        Assert.Equal(StreetStyles.Harbour.Horizon, RenderSettings.Current.FogColor);
        // The streets are indexed like the areas, so after paging back number 1 is on and number
        // 2, which was showing, has to be off.
        Assert.True(looks.streets[1].ActiveSelf);
        Assert.False(looks.streets[2].ActiveSelf);
    }

    /// <summary>
    /// The first number is how many cards to page, negative for left. From level 24 in area 2, -1
    /// reaches area 1, whose first level is index 10, and -2 reaches area 0 and level 0.
    /// </summary>
    [Theory]
    // The area of the level carries on at the level; another area reached starts at its first level.
    [InlineData(0, 24)]
    [InlineData(-1, 10)]
    [InlineData(-2, 0)]
    public void The_start_button_starts_the_area_shown(int pages, int levelStarted)
    {
        using var w = World(24);
        // Health is lowered first so that the last assertion proves the start refills it. With
        // full health from the outset it would show nothing.
        w.Health.currentHeath = 1f;
        // For 0 pages the loop does not run and the level's own area is started. Otherwise each
        // tap waits for its snap to end before the next.
        for (int i = 0; i < -pages; i++)
        {
            w.Host.Input.TapKey(Key.Left);
            w.Host.Tick(60);
        }
        w.Click("Start Button");

        Assert.Equal(levelStarted, w.Management.levelIndexDisplayed);
        Assert.NotEqual(GameStates.MenuIdle, w.States.gameStateCurrent);
        Assert.Equal(w.Health.maxHealthApp, w.Health.currentHeath);
    }

    /// <summary>
    /// Index 9 and 19 close an area. Index 8 is one short of the end, 10 is the first level of the
    /// next area, and a lost level 9 clears nothing.
    /// </summary>
    [Theory]
    [InlineData(9, LevelResultType.Success, true)]
    [InlineData(19, LevelResultType.Success, true)]
    [InlineData(10, LevelResultType.Success, false)]
    [InlineData(8, LevelResultType.Success, false)]
    [InlineData(9, LevelResultType.Fail, false)]
    public void The_area_cleared_ribbon_comes_at_the_end_of_an_area_s_last_level_won(int level, LevelResultType result, bool ribbon)
    {
        using var w = World(level);
        w.Click("Start Button");
        // The result is set by hand before the state changes, because the end screen is decided on
        // entering LevelEnd. No fight has to be played out.
        w.Levels.levelResultType = result;
        w.States.ChangeGameStateTo(GameStates.LevelEnd);

        Assert.Equal(ribbon, LevelEndAreaClearedUi.instance!.parentUi!.ActiveInHierarchy);
    }

    [Fact]
    public void The_next_level_after_an_area_s_last_opens_the_next_area_unlocked()
    {
        // Index 9 is the last level of the first area, so a single win crosses the border to index
        // 10.
        using var w = World(9);
        w.Click("Start Button");
        w.Levels.levelResultType = LevelResultType.Success;
        w.States.ChangeGameStateTo(GameStates.LevelEnd);

        w.Ui.NextButtonFun();
        w.Host.Tick();

        Assert.Equal(10, w.Management.levelIndexDisplayed);
        Assert.Equal(1, Areas.currentAreaIndex);
        Assert.Equal(1, w.Host.Runtime.Store.GetInt(AreaSelectionUiManage.LastUnlockedKey, -1));
        Assert.True(Areas.startButton!.ActiveSelf);
        // The next level starts without the ribbon.
        Areas.AreaStartButtonFun();
        // Level 10 lies in the area now shown, so starting carries on there instead of moving the
        // number again.
        Assert.Equal(10, w.Management.levelIndexDisplayed);
        Assert.False(LevelEndAreaClearedUi.instance!.parentUi!.ActiveSelf);
    }

    /// <summary>
    /// One landscape and one portrait screen, since a layout that fits one can overlap in the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_area_card_leaves_the_menu_s_other_pieces_free(int width, int height)
    {
        // Level 12 brings the second card into view, which is why card 1 is measured below.
        using var w = World(12);
        w.Host.Input.SetScreen(width, height);
        w.Host.Tick(2);

        var face = Areas.areaUiCards[1].GetComponent<RectTransform>()!.Transform.Find("Area Face")!.SceneObject.GetComponent<RectTransform>()!.Rect;
        var screen = new Rect(0f, 0f, width, height);
        // The rectangle is aligned with the screen's axes, so two opposite corners inside mean the
        // whole card is inside.
        Assert.True(screen.Contains(new Vector2(face.X, face.Y)) && screen.Contains(new Vector2(face.X + face.Width, face.Y + face.Height)),
            "The area card leaves the screen: " + face);
        var holder = Areas.areasHolder!.Transform;
        foreach (var o in w.Host.Runtime.Objects)
        {
            var graphic = o.GetComponent<Graphic>();
            // Skips objects without a graphic, those not visible, the cards' own pieces under the
            // holder, and graphics outside a canvas, which have no place in the menu's layout.
            if (graphic == null || !o.ActiveInHierarchy || o.Transform.IsChildOf(holder) || o.GetComponentInParent<Canvas>() is null) continue;
            // Only pieces that take clicks or carry text must stay clear. Plain decoration may lie
            // behind the card.
            if (graphic.RaycastTarget || graphic is Text)
                Assert.False(Overlap(face, graphic.RectTransform.Rect), o.Name + " lies under the area card at " + width + "x" + height);
        }
    }

    /// <summary>
    /// The comparisons are strict, so touching edges do not count: a piece that ends at x 100 and
    /// one that begins there are apart.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
