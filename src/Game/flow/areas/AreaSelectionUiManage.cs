using System;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// The menu's areas as full-screen cards side by side: pages between them (swipes on the map, the arrow keys and the
/// mouse wheel), opens on the area of the current level, and locks the areas beyond the furthest one reached.
/// </summary>
public sealed class AreaSelectionUiManage : Component
{
    private static readonly RuntimeSlot<AreaSelectionUiManage> Slot = new();

    public static AreaSelectionUiManage? instance => Slot.Value;

    public const string LastUnlockedKey = "lastUnlockedAreaIndex";
    private const float SnapRate = 10f;
    private const float SnapDistance = 10f;

    public SceneObject? areasHolder;
    /// <summary>Page 0's place of the holder, in canvas units.</summary>
    public Vector2 rootPosAreasHolder;
    public SceneObject[] areaUiCards = Array.Empty<SceneObject>();
    public int currentAreaIndex;
    public int lastUnlockedAreaIndex;
    public bool snapping;
    public SceneObject? startButton;
    public SceneObject? lockedText;
    /// <summary>The map's swipe detector; <see cref="UiMouseInputs.insatnce"/> when not set. It wakes with the menu, so the scene hands it over.</summary>
    public UiMouseInputs? mapSwipes;
    public event Action? actionAreaUiSnap;
    public event Action? actionAreaStartButton;

    // The page width the cards were laid out for; a resized window lays them out again.
    private float laidWidth = -1f;

    protected override void Awake()
    {
        Slot.Value = this;
        PositionTheAreas();
    }

    protected override void Start()
    {
        actionAreaUiSnap += EvaluateStartButton;
        mapSwipes ??= UiMouseInputs.insatnce;
        if (mapSwipes is { } swipes)
        {
            swipes.actionSwipeLeft += SnapToNextArea;
            swipes.actionSwipeRight += SnapToPrevArea;
        }
    }

    protected override void OnDestroy()
    {
        if (mapSwipes is not { } swipes) return;
        swipes.actionSwipeLeft -= SnapToNextArea;
        swipes.actionSwipeRight -= SnapToPrevArea;
    }

    public AreaUI? CardOf(int index) => index >= 0 && index < areaUiCards.Length ? areaUiCards[index].GetComponent<AreaUI>() : null;

    /// <summary>Lays the cards a page width apart from page 0 and remembers where the holder stands for it.</summary>
    public void PositionTheAreas()
    {
        if (Holder is not { } holder) return;
        laidWidth = PageWidth(holder);
        for (int i = 0; i < areaUiCards.Length; i++)
        {
            var card = areaUiCards[i].GetComponent<RectTransform>();
            if (card != null) card.AnchoredPosition = new Vector2(i * laidWidth, 0f);
        }
        rootPosAreasHolder = Vector2.Zero;
    }

    protected override void Update()
    {
        if (Holder is not { } holder) return;
        if (PageWidth(holder) != laidWidth)
        {
            PositionTheAreas();
            if (!snapping) holder.AnchoredPosition = PagePos(currentAreaIndex);
        }
        if (snapping)
        {
            var target = PagePos(currentAreaIndex);
            holder.AnchoredPosition = Vector2.Lerp(holder.AnchoredPosition, target, MathF.Min(Time.DeltaTime * SnapRate, 1f));
            if (Vector2.Distance(holder.AnchoredPosition, target) < SnapDistance)
            {
                holder.AnchoredPosition = target;
                snapping = false;
                actionAreaUiSnap?.Invoke();
            }
        }
        if (areasHolder!.ActiveInHierarchy) ReadKeys();
    }

    /// <summary>The desktop's paging: the arrow keys and the wheel; the tester's A and D jump to the first and the third area.</summary>
    private void ReadKeys()
    {
        if (Input.GetKeyDown(Key.Right)) SnapToNextArea();
        else if (Input.GetKeyDown(Key.Left)) SnapToPrevArea();
        // A wheel sends many small turns: one page at a time, each when the last has settled.
        else if (Input.ScrollDelta != 0f && !snapping)
        {
            if (Input.ScrollDelta < 0f) SnapToNextArea();
            else SnapToPrevArea();
        }
        if (!InMenu) return;
        if (TesterKeys.GetKeyDown(Key.D)) SnapToAreaIndex(Math.Min(2, areaUiCards.Length - 1), false);
        else if (TesterKeys.GetKeyDown(Key.A)) SnapToAreaIndex(0, false);
    }

    public void SnapToNextArea()
    {
        if (!InMenu || currentAreaIndex >= areaUiCards.Length - 1) return;
        currentAreaIndex++;
        snapping = true;
    }

    public void SnapToPrevArea()
    {
        if (!InMenu || currentAreaIndex <= 0) return;
        currentAreaIndex--;
        snapping = true;
    }

    public void SnapToAreaIndex(int index, bool instant)
    {
        currentAreaIndex = index;
        if (index < 0) return;
        if (!instant)
        {
            snapping = true;
            return;
        }
        snapping = false;
        if (Holder is { } holder) holder.AnchoredPosition = PagePos(index);
        actionAreaUiSnap?.Invoke();
    }

    /// <summary>The menu opens on the last area whose first level the player has reached; reaching one unlocks it for good.</summary>
    public void DetermineAreaAtMenuUiState()
    {
        lastUnlockedAreaIndex = Prefs.GetInt(LastUnlockedKey, 0);
        Log.Info("WORKING");
        int level = GameManagementMain.instance?.levelIndexDisplayed ?? 0;
        int show = 0;
        for (int i = 0; i < areaUiCards.Length; i++)
        {
            var card = CardOf(i);
            if (card == null || level < card.minLevelIndex) continue;
            if (i > lastUnlockedAreaIndex)
            {
                lastUnlockedAreaIndex = i;
                Prefs.SetInt(LastUnlockedKey, i);
            }
            show = i;
        }
        SnapToAreaIndex(show, true);
        EvaluateStartButton();
    }

    public void EvaluateStartButton()
    {
        bool locked = currentAreaIndex > lastUnlockedAreaIndex;
        startButton?.SetActive(!locked);
        lockedText?.SetActive(locked);
        for (int i = 0; i < areaUiCards.Length; i++) CardOf(i)?.EvaluateLockedVisual();
    }

    /// <summary>Starting from an area begins at its first level, with full health.</summary>
    public void DetermineLevelIndexAccordingToFirstLevelOfArea()
    {
        var card = CardOf(currentAreaIndex);
        if (card == null) return;
        GameManagementMain.instance?.LevelUpdateTo(card.minLevelIndex);
        actionAreaStartButton?.Invoke();
    }

    /// <summary>
    /// The menu's start: the area that holds the current level carries on at that level; another area the player has
    /// reached starts at its first.
    /// </summary>
    public void AreaStartButtonFun()
    {
        int level = GameManagementMain.instance?.levelIndexDisplayed ?? 0;
        if (currentAreaIndex > lastUnlockedAreaIndex) return;
        if (AreaIndexOfLevel(level) != currentAreaIndex) DetermineLevelIndexAccordingToFirstLevelOfArea();
        UiManage.instance?.StartButtonFun();
    }

    /// <summary>The area a level belongs to: the last whose first level it has reached (0 before any).</summary>
    public int AreaIndexOfLevel(int levelIndexDisplayed)
    {
        int area = 0;
        for (int i = 0; i < areaUiCards.Length; i++)
            if (CardOf(i) is { } card && levelIndexDisplayed >= card.minLevelIndex) area = i;
        return area;
    }

    public bool EvaluateLastLevelOfThisAreaOrNot()
    {
        int level = GameManagementMain.instance?.levelIndexDisplayed ?? -1;
        for (int i = 0; i < areaUiCards.Length; i++)
            if (CardOf(i) is { } card && card.maxLevelIndex == level) return true;
        return false;
    }

    /// <summary>A won level that was its area's last shows the area-cleared ribbon at the level's end.</summary>
    public void AreaClearedUiAppearOrNot()
    {
        if (LevelManager.instance?.levelResultType != LevelResultType.Success || !EvaluateLastLevelOfThisAreaOrNot()) return;
        LevelEndAreaClearedUi.instance?.AppearAreaClearedUi();
    }

    private static bool InMenu => GameStatesControl.instance?.gameStateCurrent == GameStates.MenuIdle;

    private RectTransform? Holder => areasHolder.IsAlive() ? areasHolder!.GetComponent<RectTransform>() : null;

    private Vector2 PagePos(int page) => rootPosAreasHolder - new Vector2(page * laidWidth, 0f);

    /// <summary>A page is the screen's width, in the canvas's units.</summary>
    private static float PageWidth(RectTransform holder)
    {
        var parent = holder.Transform.Parent?.SceneObject.GetComponent<RectTransform>() ?? holder;
        float scale = parent.PixelScale.X;
        return scale > 0f ? parent.Rect.Width / scale : 0f;
    }
}
