using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    private static readonly Vector2 AreaFaceSize = new(560f, 128f);

    /// <summary>The areas of content/areas.json, read once for the street's looks and the menu's cards.</summary>
    private static IReadOnlyList<Area> LoadAreas(GameSceneParts scene)
    {
        var file = AreasLoader.Load(Runtime.Current.Resources);
        scene.AreaList = AreasLoader.Build(file);
        scene.MapPanValues = AreasLoader.CheckMap(file.map);
        return scene.AreaList;
    }

    /// <summary>
    /// The menu's area cards, a page each, with the lock and the locked text that stands in for the start button; the
    /// swipes and drags of the menu, which page the cards and pan the view along the street; and the street's look
    /// following the area paged to.
    /// </summary>
    private static void BuildAreas(GameSceneParts scene)
    {
        var areas = scene.AreaList;
        var idle = scene.Canvas!.Transform.Find("Menu Panel")!.Find("Menu Idle")!;
        var holder = Stretched(idle, "Areas", 0f);
        var cards = new SceneObject[areas.Count];
        for (int i = 0; i < cards.Length; i++) cards[i] = AreaCard(holder.Transform, areas, i);

        var start = idle.Find("Start Button")!.SceneObject;
        var selection = new SceneObject("Area Selection").AddComponent(new AreaSelectionUiManage
        {
            areasHolder = holder,
            areaUiCards = cards,
            startButton = start,
            lockedText = LockedText(idle),
        });
        // The menu's start goes through the area shown.
        var button = start.GetComponent<Button>()!;
        button.OnClick.RemoveListener(scene.Ui.StartButtonFun);
        button.OnClick.AddListener(selection.AreaStartButtonFun);
        selection.actionAreaStartButton += scene.HeroHealth.InitialTasks;
        for (int i = 0; i < cards.Length; i++) Chevrons(cards[i].Transform, selection, i, cards.Length);

        // The menu's pointer: swipes page the cards, drags pan the view; both only while the menu's own screen shows.
        var input = new SceneObject("Map Input", idle);
        selection.mapSwipes = input.AddComponent(new UiMouseInputs { touchEnabled = true });
        var drags = input.AddComponent<DragReporter>();

        // The view pans on a pivot between the camera rig and its swing, so the rig still follows the hero.
        var rig = scene.CamFollow.Transform;
        var swing = rig.Find("Camera Swing")!;
        var pivot = new SceneObject("Map Pan", rig);
        swing.SetParent(pivot.Transform, false);
        var map = scene.MapPanValues;
        scene.MapPan = pivot.AddComponent(new MapPanController
        {
            dragReporter = drags,
            dragTarget = pivot.Transform,
            dragMult = map.dragMult,
            positionRange = new Vector2(map.positionRange[0], map.positionRange[1]),
            maxSpeed = map.maxSpeed,
        });

        // The street takes the look of the area shown.
        var looks = scene.Environment.GetComponent<StreetLooks>()!;
        selection.actionAreaUiSnap += () =>
        {
            if (selection.currentAreaIndex >= 0 && selection.currentAreaIndex < areas.Count) looks.ShowLook(areas[selection.currentAreaIndex].Backdrop.Id);
        };
        scene.Areas = selection;
    }

    /// <summary>
    /// One area's page: its face in the free band at the top in landscape, between the ability cards and the hero in
    /// portrait, with the name, the level range and the lock.
    /// </summary>
    private static SceneObject AreaCard(Transform holder, IReadOnlyList<Area> areas, int index)
    {
        var area = areas[index];
        var page = Stretched(holder, "Area Card " + (index + 1), 0f);
        // In landscape, centred in the gap between the game's name and the privacy button.
        var face = Widget(page.Transform, "Area Face", TopCentre, TopCentre, new Vector2(64f, -16f), AreaFaceSize);
        // In portrait, in the sky between the game's name and the ability cards' heading, clear of the hero.
        Orient(face, null, RectPlacement.At(Centre, new Vector2(0f, 560f), AreaFaceSize));
        var back = Fill(face, UiPalette.Panel, 30f);
        back.OutlineColor = UiPalette.Hairline;
        back.OutlineWidth = 2f;
        back.Shadow = true;
        var title = Label(face.Transform, area.Title, 50f, TextAnchor.MiddleCenter);
        title.Color = UiPalette.Gold;
        title.AutoSize = true;
        Place(title, TopCentre, TopCentre, new Vector2(0f, -6f), new Vector2(AreaFaceSize.X - 180f, 66f));
        var range = Label(face.Transform, "", 34f, TextAnchor.MiddleCenter);
        Place(range, BottomCentre, BottomCentre, new Vector2(0f, 10f), new Vector2(AreaFaceSize.X - 180f, 46f));

        // Locked, the face is veiled and a padlock sits before the level range, clear of the name and the arrows.
        var veilObj = Stretched(face.Transform, "Area Locked", 0f);
        var veil = Fill(veilObj, UiPalette.Ink.WithAlpha(0.55f), 30f);
        veil.RaycastTarget = false;
        Icon(veilObj.Transform, SpriteShape.Lock, Color.White, new Vector2(-150f, -AreaFaceSize.Y * 0.5f + 33f), 40f).Shadow = true;
        veilObj.SetActive(false);

        return page.AddComponent(new AreaUI
        {
            areaIndex = index,
            minLevelIndex = area.MinLevelIndex,
            maxLevelIndex = area.MaxLevelIndex,
            title = title,
            levelRange = range,
            imageLocked = veil,
        }).SceneObject;
    }

    /// <summary>Round arrows at the face's ends toward the areas before and after; the mouse pages with them too.</summary>
    private static void Chevrons(Transform page, AreaSelectionUiManage selection, int index, int count)
    {
        var face = page.Find("Area Face")!;
        if (index > 0) Chevron(face, "Area Prev Button", SpriteShape.ChevronLeft, -1f).OnClick.AddListener(selection.SnapToPrevArea);
        if (index < count - 1) Chevron(face, "Area Next Button", SpriteShape.ChevronRight, 1f).OnClick.AddListener(selection.SnapToNextArea);
    }

    private static Button Chevron(Transform face, string name, SpriteShape shape, float side)
    {
        var obj = Widget(face, name, side < 0f ? Left : Right, Centre, new Vector2(side * -52f, 0f), new Vector2(80f, 80f));
        var disc = Circle(obj, UiPalette.DarkButton);
        disc.OutlineColor = UiPalette.Hairline;
        disc.OutlineWidth = 3f;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = disc;
        Icon(obj.Transform, shape, Color.White, Vector2.Zero, 44f);
        return button;
    }

    /// <summary>Where the start button stands, a dark pill with a padlock while the area shown is locked.</summary>
    private static SceneObject LockedText(Transform idle)
    {
        var pill = Widget(idle, "Area Locked Text", BottomCentre, BottomCentre, new Vector2(0f, 60f), new Vector2(540f, 140f));
        Orient(pill, null, RectPlacement.At(BottomCentre, new Vector2(0f, 380f), new Vector2(540f, 140f)));
        var back = Fill(pill, UiPalette.Panel, 40f);
        back.OutlineColor = UiPalette.Hairline;
        back.OutlineWidth = 2f;
        back.RaycastTarget = false;
        Icon(pill.Transform, SpriteShape.Lock, UiPalette.Gold, new Vector2(-205f, 0f), 70f).Shadow = true;
        var label = Label(pill.Transform, "AREA LOCKED", 56f, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch(left: 130f, right: 25f);
        label.AutoSize = true;
        pill.SetActive(false);
        return pill;
    }
}
