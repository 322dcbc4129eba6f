using System.Numerics;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    /// <summary>The menu, fight, result and end panels under one canvas, switched by the shell.</summary>
    static partial void BuildScreens(GameSceneParts scene)
    {
        var canvasObj = new SceneObject("Screens");
        canvasObj.AddComponent<Canvas>();
        scene.Canvas = canvasObj;
        var root = canvasObj.Transform;
        var ui = new UiManage();

        var menu = Panel(root, "Menu Panel");
        Title(menu.Transform);
        var menuLevel = LevelPill(menu.Transform);
        HudWidgets.BigButton(menu.Transform, "Start Button", "TAP TO START", UiPalette.Go, 40f).OnClick.AddListener(ui.StartButtonFun);

        var play = Panel(root, "GamePlay Panel");
        var (playLevel, completion) = HudWidgets.LevelBar(play.Transform, "LEVEL 1", 0f);
        var touch = canvasObj.AddComponent<InputTouchModeControl>();
        touch.touchButtonLeft = HudWidgets.LeftTapButton(play.Transform).AddComponent<SoftTouchButton>();
        touch.touchButtonRight = HudWidgets.RightTapButton(play.Transform).AddComponent<SoftTouchButton>();

        var result = Panel(root, "Result Panel");
        var resultWon = HudWidgets.Banner(result.Transform, "Result Won", "LEVEL COMPLETE!", UiPalette.Go);
        var resultLost = HudWidgets.Banner(result.Transform, "Result Lost", "KNOCKED OUT", UiPalette.Danger);

        var end = Panel(root, "End Panel");
        var endWon = Group(end.Transform, "End Won");
        HudWidgets.Banner(endWon.Transform, "Victory", "VICTORY!", UiPalette.Go);
        HudWidgets.BigButton(endWon.Transform, "Next Button", "CONTINUE", UiPalette.Go, 40f).OnClick.AddListener(ui.NextButtonFun);
        var endLost = Group(end.Transform, "End Lost");
        HudWidgets.Banner(endLost.Transform, "Defeat", "DEFEATED", UiPalette.Danger);
        HudWidgets.BigButton(endLost.Transform, "Restart Button", "TRY AGAIN", Color.FromHex("#FF9A3C"), 40f).OnClick.AddListener(ui.RestartButtonFun);

        var boss = HudWidgets.Banner(root, "Boss Fight Banner", "BOSS FIGHT!", UiPalette.Danger);
        boss.SetActive(false);

        ui.panelMenuIdle = menu;
        ui.panelGamePlay = play;
        ui.panelLevelResult = result;
        ui.panelLevelEnd = end;
        ui.panelBossFight = boss;
        ui.levelResultSuccess = resultWon;
        ui.levelResultFail = resultLost;
        ui.levelEndSuccess = endWon;
        ui.levelEndFail = endLost;
        ui.levelTexts = [menuLevel, playLevel];
        ui.sliderLevelCompletion = completion;
        canvasObj.AddComponent(ui);
    }

    /// <summary>A full-screen panel, off until the shell shows it.</summary>
    private static SceneObject Panel(Transform root, string name)
    {
        var panel = Stretched(root, name, 0f);
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject Group(Transform parent, string name) => Stretched(parent, name, 0f);

    private static void Title(Transform parent)
    {
        var title = Label(parent, "SIDESTRIKE", 96f, TextAnchor.MiddleLeft);
        title.Color = UiPalette.Gold;
        Place(title, TopLeft, TopLeft, new Vector2(40f, -24f), new Vector2(700f, 110f));
        var strap = Label(parent, "STREET BRAWL", 38f, TextAnchor.MiddleLeft);
        Place(strap, TopLeft, TopLeft, new Vector2(52f, -128f), new Vector2(500f, 50f));
    }

    /// <summary>The level number in a dark pill above the start button.</summary>
    private static Text LevelPill(Transform parent)
    {
        var pill = Widget(parent, "Level Pill", BottomCentre, BottomCentre, new Vector2(0f, 210f), new Vector2(260f, 70f));
        Orient(pill, null, RectPlacement.At(BottomCentre, new Vector2(0f, 530f), new Vector2(260f, 70f)));
        var back = Fill(pill, UiPalette.Panel, 35f);
        back.OutlineColor = UiPalette.Hairline;
        back.OutlineWidth = 2f;
        back.RaycastTarget = false;
        var label = Label(pill.Transform, "LEVEL 1", 40f, TextAnchor.MiddleCenter);
        label.Color = UiPalette.Gold;
        label.RectTransform.Stretch();
        return label;
    }
}
