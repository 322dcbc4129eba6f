using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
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

        // The menu's own screen steps aside while a shop tab is open; the shop and the balance stay.
        var menu = Panel(root, "Menu Panel");
        var idle = Group(menu.Transform, "Menu Idle");
        Group(menu.Transform, "Shop");
        Title(idle.Transform);
        var menuLevel = LevelPill(idle.Transform);
        HudWidgets.BigButton(idle.Transform, "Start Button", "TAP TO START", UiPalette.Go, 40f).OnClick.AddListener(ui.StartButtonFun);

        // The side arrows belong to the fight's HUD: under the fight screen, so under its pause veil too.
        var arrowLeft = SideArrow(root, "Left Attention", SpriteShape.ArrowLeft, Left, 1f);
        var arrowRight = SideArrow(root, "Right Attention", SpriteShape.ArrowRight, Right, -1f);
        var play = Panel(root, "GamePlay Panel");
        var (playLevel, completion) = HudWidgets.LevelBar(play.Transform, "LEVEL 1", 0f);
        playLevel.SceneObject.AddComponent(new LevelNumberTextHolder { textInside = playLevel, updateTextAsLevelValue = true });
        AnimateFill(completion);
        var playCaption = LevelCaption(completion);
        BossBar(play);
        scene.Pause = PauseMenu(play);
        scene.TouchMode = TapPads(canvasObj, play.Transform);
        // The touch-mode switch at the corner, the settings above it.
        var (controls, controlsLabel) = MenuCornerButton(idle.Transform, "Controls Button", "CONTROLS: TAP", 50f, 520f);
        var setting = canvasObj.AddComponent(new TouchModeSetting { label = controlsLabel });
        controls.OnClick.AddListener(setting.ToggleButtonFun);
        scene.TouchSetting = setting;
        scene.SettingsButton = MenuCornerButton(idle.Transform, "Settings Button", "SETTINGS", 170f, 640f).Button;

        var result = Panel(root, "Result Panel");
        var resultWon = HudWidgets.Banner(result.Transform, "Result Won", "LEVEL COMPLETE!", UiPalette.Go);
        var resultLost = HudWidgets.Banner(result.Transform, "Result Lost", "KNOCKED OUT", UiPalette.Danger);

        var end = Panel(root, "End Panel");
        var endWon = Group(end.Transform, "End Won");
        var victory = HudWidgets.Banner(endWon.Transform, "Victory", "VICTORY!", UiPalette.Go);
        // Higher in portrait, to leave the super-move progress room between it and the income.
        Orient(victory, null, RectPlacement.At(Centre, new Vector2(0f, 740f), new Vector2(900f, 170f)));
        var areaCleared = AreaClearedRibbon(endWon.Transform);
        // The super-move progress and the level's income; the claim and its decline come with the super moves.
        Group(endWon.Transform, "Super Progress");
        var endLost = Group(end.Transform, "End Lost");
        HudWidgets.Banner(endLost.Transform, "Defeat", "DEFEATED", UiPalette.Danger);
        // The revive offer comes with its countdown.

        var boss = HudWidgets.Banner(root, "Boss Fight Banner", "BOSS FIGHT!", UiPalette.Danger);
        boss.SetActive(false);

        scene.Indicators = canvasObj.AddComponent(new AttentionIndicatorControl { indicatorLeft = arrowLeft, indicatorRight = arrowRight });
        scene.AreaCleared = canvasObj.AddComponent(new LevelEndAreaClearedUi { parentUi = areaCleared });

        ui.panelMenuIdle = menu;
        ui.panelGamePlay = play;
        ui.panelLevelResult = result;
        ui.panelLevelEnd = end;
        ui.panelBossFight = boss;
        ui.levelResultSuccess = resultWon;
        ui.levelResultFail = resultLost;
        ui.levelEndSuccess = endWon;
        ui.levelEndFail = endLost;
        ui.levelTexts = [menuLevel, playLevel, playCaption];
        ui.sliderLevelCompletion = completion;
        scene.Ui = canvasObj.AddComponent(ui);
    }

    /// <summary>The touch-mode control on <paramref name="canvas"/> with the LEFT and RIGHT pads on <paramref name="panel"/>.</summary>
    internal static InputTouchModeControl TapPads(SceneObject canvas, Transform panel)
    {
        var touch = canvas.AddComponent<InputTouchModeControl>();
        touch.touchButtonLeft = HudWidgets.LeftTapButton(panel).AddComponent<SoftTouchButton>();
        touch.touchButtonRight = HudWidgets.RightTapButton(panel).AddComponent<SoftTouchButton>();
        return touch;
    }

    /// <summary>A small dark button bottom-right of the menu, <paramref name="y"/> up; narrower in portrait, where it shares its row.</summary>
    private static (Button Button, Text Label) MenuCornerButton(Transform parent, string name, string caption, float y, float portraitY)
    {
        var obj = Widget(parent, name, BottomRight, BottomRight, new Vector2(-40f, y), new Vector2(380f, 100f));
        Orient(obj, null, RectPlacement.At(BottomRight, new Vector2(-40f, portraitY), new Vector2(330f, 100f)));
        var face = Fill(obj, UiPalette.DarkButton, 30f);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        var label = Label(obj.Transform, caption, 36f, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch(left: 16f, right: 16f);
        label.AutoSize = true;
        return (button, label);
    }

    /// <summary>A full-screen panel, off until the shell shows it.</summary>
    private static SceneObject Panel(Transform root, string name)
    {
        var panel = Stretched(root, name, 0f);
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject Group(Transform parent, string name) => Stretched(parent, name, 0f);

    /// <summary>The game's name top-left; in portrait the money pill takes the top row, so it sits centred below it.</summary>
    private static void Title(Transform parent)
    {
        var group = Widget(parent, "Title", TopLeft, TopLeft, new Vector2(40f, -24f), new Vector2(700f, 160f));
        Orient(group, null, RectPlacement.At(TopCentre, new Vector2(0f, -170f), new Vector2(700f, 160f)));
        var title = Label(group.Transform, "SIDESTRIKE", 96f, TextAnchor.MiddleLeft);
        title.Color = UiPalette.Gold;
        Place(title, TopLeft, TopLeft, Vector2.Zero, new Vector2(700f, 110f));
        var strap = Label(group.Transform, "STREET BRAWL", 38f, TextAnchor.MiddleLeft);
        Place(strap, TopLeft, TopLeft, new Vector2(12f, -110f), new Vector2(500f, 50f));
    }

    /// <summary>
    /// The completion bar's gold runs toward each new value instead of jumping. The slider's own listener sets the
    /// fill first; this one, added after it, takes the fill back to the shown value and animates from there.
    /// </summary>
    private static void AnimateFill(Slider completion)
    {
        var gold = completion.Transform.GetChild(0).SceneObject.GetComponent<Image>();
        var bar = completion.SceneObject.AddComponent(new BarUI { barImage = gold, perCentPerSec = 60f, textStyle = BarUI.BarTextStyle.NONE });
        completion.OnValueChanged.AddListener(v => bar.LoadValue(v, 1f, false, false, null));
    }

    /// <summary>A red disc with a white arrow at a screen edge, in the sky band above the fighters.</summary>
    private static SceneObject SideArrow(Transform root, string name, SpriteShape arrow, Vector2 edge, float inward)
    {
        var badge = Widget(root, name, edge, edge, new Vector2(28f * inward, 250f), new Vector2(124f, 124f));
        Orient(badge, null, RectPlacement.At(edge, new Vector2(28f * inward, 60f), new Vector2(124f, 124f)));
        var disc = Circle(badge, UiPalette.Danger);
        disc.OutlineColor = UiPalette.Ink;
        disc.OutlineWidth = 6f;
        disc.Shadow = true;
        disc.RaycastTarget = false;
        var icon = Icon(badge.Transform, arrow, Color.White, Vector2.Zero, 0f);
        Span(icon.RectTransform, new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f));
        icon.Shadow = true;
        badge.SetActive(false);
        return badge;
    }

    /// <summary>A gold ribbon above the victory banner, off until an area is cleared.</summary>
    private static SceneObject AreaClearedRibbon(Transform parent)
    {
        var ribbon = Widget(parent, "Area Cleared", Centre, Centre, new Vector2(0f, 472f), new Vector2(700f, 96f));
        Orient(ribbon, null, RectPlacement.At(Centre, new Vector2(0f, 868f), new Vector2(700f, 96f)));
        var back = Fill(ribbon, UiPalette.Gold, 48f);
        back.GradientBottom = UiPalette.LevelBottom;
        back.OutlineColor = UiPalette.Ink;
        back.OutlineWidth = 5f;
        back.Shadow = true;
        back.RaycastTarget = false;
        Icon(ribbon.Transform, SpriteShape.Star, Color.White, new Vector2(-292f, 0f), 60f).Shadow = true;
        Icon(ribbon.Transform, SpriteShape.Star, Color.White, new Vector2(292f, 0f), 60f).Shadow = true;
        var label = Label(ribbon.Transform, "AREA CLEARED!", 52f, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch(left: 120f, right: 120f);
        label.AutoSize = true;
        ribbon.SetActive(false);
        return ribbon;
    }

    /// <summary>The level's name inside the completion bar: it stays after the big label over the bar has faded.</summary>
    private static Text LevelCaption(Slider completion)
    {
        var caption = Label(completion.Transform, "LEVEL 1", 30f, TextAnchor.MiddleCenter);
        caption.SceneObject.Name = "Level Caption";
        caption.RectTransform.Stretch(left: 40f, right: 40f);
        caption.RaycastTarget = false;
        caption.Shadow = true;
        return caption;
    }

    /// <summary>The boss's name over a wide red bar under the level bar; the component on the fight panel shows it while a boss lives.</summary>
    private static void BossBar(SceneObject play)
    {
        var size = new Vector2(640f, 84f);
        var group = Widget(play.Transform, "Boss Bar", TopCentre, TopCentre, new Vector2(-30f, -186f), size);
        Orient(group, null, RectPlacement.At(TopCentre, new Vector2(-30f, -334f), size));
        var name = Label(group.Transform, "BOSS", 34f, TextAnchor.MiddleCenter);
        Place(name, TopCentre, TopCentre, Vector2.Zero, new Vector2(640f, 44f));
        name.Color = UiPalette.Danger;
        name.Shadow = true;
        name.RaycastTarget = false;
        var bar = Widget(group.Transform, "Boss Health", BottomCentre, BottomCentre, Vector2.Zero, new Vector2(600f, 34f));
        var trough = Fill(bar, UiPalette.Trough, 17f);
        trough.OutlineColor = UiPalette.Ink;
        trough.OutlineWidth = 5f;
        trough.Shadow = true;
        trough.RaycastTarget = false;
        var red = Fill(Stretched(bar.Transform, "Fill", 5f), UiPalette.Danger, 12f);
        red.Type = ImageType.Filled;
        red.FillAmount = 1f;
        red.RaycastTarget = false;
        group.SetActive(false);
        play.AddComponent(new BossBarUi { parent = group, nameText = name, fill = red });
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
