/*
 * Builds the tester's panel that Build puts over the splash when the settings ask for tester
 * tools. TesterPanel lays out rows through Row, fills them with switches, fields and buttons from
 * the small helpers, and hands the resulting widgets to the gate, the A/B manager and the A/B
 * controller by setting their fields. Clicks run straight into methods of those components.
 * Positions are fixed numbers given twice, for landscape and for portrait, so a moved or added row
 * has to be checked in both.
 */
using System.Globalization;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Services;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class StartupScene
{
    /// <summary>
    /// The step from one row to the next; the row itself is 12 units shorter, which leaves the gap
    /// between neighbours.
    /// </summary>
    private const float RowHeight = 96f;
    /// <summary>
    /// Columns start 880 apart, so 820 leaves 60 between them, and the second ends at 60 + 880 +
    /// 820 = 1760 inside the 1800 wide panel.
    /// </summary>
    private const float RowWidth = 820f;

    /// <summary>
    /// The tester's panel over the splash: level choice, cheat switches, the A/B values, resets and START. Two
    /// columns in landscape, one in portrait.
    /// </summary>
    private static void TesterPanel(Transform root, DebugPanelManagement gate, ABTestingManagerCustom ab, TestABController abPanel)
    {
        var panel = Widget(root, "Debug Panel", Centre, Centre, Vector2.Zero, new Vector2(1800f, 820f));
        // Ten stacked rows need the taller portrait shape: the last ends 130 + 9 * 96 + 84 = 1078
        // below the top, and the buttons begin at 1320 - 150 = 1170.
        Orient(panel, null, RectPlacement.At(Centre, Vector2.Zero, new Vector2(1000f, 1320f)));
        var back = Fill(panel, UiPalette.Panel.WithAlpha(1f), 36f);
        back.Shadow = true;
        back.OutlineColor = UiPalette.Hairline;
        back.OutlineWidth = 2f;
        var title = Label(panel.Transform, "TESTER PANEL", 60f, TextAnchor.MiddleCenter);
        title.Color = UiPalette.Gold;
        Place(title, TopCentre, TopCentre, new Vector2(0f, -20f), new Vector2(900f, 80f));

        var level = Row(panel.Transform, "Level Choice", "CHOOSE LEVEL", 0, 0, 0);
        var levelToggle = Switch(level, 520f);
        // Set without notifying, so showing the stored choice does not count as a tester's click.
        // A missing key or a level of 0 leaves the switch off.
        levelToggle.SetIsOnWithoutNotify(Prefs.GetInt(GameManagementMain.LevelToLoadKey, 0) > 0);
        var field = NumberField(level, Prefs.GetInt(GameManagementMain.LevelToLoadKey, 0));
        // The field starts hidden unless a level is stored.
        field.SceneObject.SetActive(levelToggle.IsOn);
        gate.togglelevel = levelToggle;
        gate.inputFieldlevel = field;

        Flag(Row(panel.Transform, "Invulnerable", "INVULNERABLE", 0, 1, 1), DebugParametersManage.InvulnerableKey);
        Flag(Row(panel.Transform, "Weapon Permanent", "WEAPON NEVER BREAKS", 0, 2, 2), DebugParametersManage.PermanentKey);
        Flag(Row(panel.Transform, "Super Tutorial Done", "SUPER TUTORIAL DONE", 0, 3, 3), "tutOfSuperDone");
        RowButton(Row(panel.Transform, "Reset Debug", "", 0, 4, 4), "RESET CHEATS", UiPalette.DarkButton).OnClick.AddListener(() =>
        {
            // Reset before loading: the load runs Build again, and the new panel reads the level
            // preference as the reset left it.
            gate.ResetAllDebugData();
            Runtime.Current.Scenes.Load(StartupScene.BuildIndex);
        });

        // The second landscape column restarts at row 0, while portrait carries on counting at 5
        // below the first column's rows.
        var interval = Row(panel.Transform, "Interval", "INTERSTITIAL EVERY (S)", 1, 0, 5);
        ab.textIntervalDisplayed = Value(interval, 500f);
        RowButton(interval, "NEXT", UiPalette.DarkButton).OnClick.AddListener(ab.NextIntervalValueButton);
        var difficulty = Row(panel.Transform, "Difficulty", "DIFFICULTY VARIANT", 1, 1, 6);
        ab.textDifficulty_damageDisplayed = Value(difficulty, 500f);
        RowButton(difficulty, "NEXT", UiPalette.DarkButton).OnClick.AddListener(ab.NextDifficultyValueButton);

        // The A/B row is both the root and the parent of the single module. Another setting would
        // need its own Row and free row numbers in both layouts.
        var abRoot = Row(panel.Transform, "AB Rows", "", 1, 2, 7);
        abPanel.root = abRoot;
        abPanel.modules.Add(AbRow(abRoot));
        var apply = RowButton(Row(panel.Transform, "AB Apply", "", 1, 3, 8), "APPLY A/B", UiPalette.DarkButton);
        abPanel.applyButton = apply;

        var console = Row(panel.Transform, "Console", "", 1, 4, 9);
        // Two labels share this row, the gate's text aligned left and the A/B manager's aligned
        // right.
        gate.textConsole = Label(console.Transform, "", 34f, TextAnchor.MiddleLeft);
        gate.textConsole.RectTransform.Stretch(left: 10f, right: 10f);
        ab.textConsoleAb = Label(console.Transform, "", 28f, TextAnchor.MiddleRight);
        ab.textConsoleAb.RectTransform.Stretch(left: 10f, right: 10f);

        var buttons = Widget(panel.Transform, "Panel Buttons", BottomCentre, BottomCentre, new Vector2(0f, 30f), new Vector2(1700f, 120f));
        Orient(buttons, null, RectPlacement.At(BottomCentre, new Vector2(0f, 30f), new Vector2(940f, 120f)));
        PanelButton(buttons.Transform, "Wipe Save", "WIPE SAVE", UiPalette.Danger, 0).OnClick.AddListener(gate.ResetGame);
        PanelButton(buttons.Transform, "Consent", "CONSENT", UiPalette.DarkButton, 1).OnClick.AddListener(gate.ShowGDPR);
        PanelButton(buttons.Transform, "Start Game", "START", UiPalette.Go, 2).OnClick.AddListener(gate.StartGame);
        gate.panelDebug = panel;
    }

    /// <summary>A row with its caption: column <paramref name="col"/>, row <paramref name="rowL"/> in landscape, row <paramref name="rowP"/> in portrait.</summary>
    private static SceneObject Row(Transform panel, string name, string caption, int col, int rowL, int rowP)
    {
        // For example, col 1 and rowL 2 give x = 60 + 880 = 940 and y = -130 - 192 = -322.
        var row = Widget(panel, name, TopLeft, TopLeft, new Vector2(60f + col * 880f, -130f - rowL * RowHeight), new Vector2(RowWidth, RowHeight - 12f));
        // Portrait has one column, so col plays no part and rowP alone sets the height; it must be
        // unique across both columns.
        Orient(row, null, new RectPlacement(TopLeft, TopLeft, TopLeft, new Vector2(90f, -130f - rowP * RowHeight), new Vector2(RowWidth, RowHeight - 12f)));
        // An empty caption creates no label, leaving the full width to the caller, as the console
        // and the A/B row need.
        if (caption.Length > 0)
        {
            var label = Label(row.Transform, caption, 36f, TextAnchor.MiddleLeft);
            Place(label, Left, Left, new Vector2(0f, 0f), new Vector2(470f, RowHeight - 12f));
        }
        return row;
    }

    /// <summary>
    /// Callers pass x = 520, which clears the caption's 470 width.
    /// </summary>
    private static Toggle Switch(SceneObject row, float x)
    {
        var obj = Widget(row.Transform, "Switch", Left, Left, new Vector2(x, 0f), new Vector2(70f, 70f));
        var box = Fill(obj, UiPalette.Card, 18f);
        box.OutlineColor = UiPalette.Ink;
        box.OutlineWidth = 5f;
        box.Shadow = true;
        var check = Icon(obj.Transform, SpriteShape.Check, UiPalette.Go, Vector2.Zero, 52f);
        var toggle = obj.AddComponent<Toggle>();
        toggle.Graphic = check;
        return toggle;
    }

    /// <summary>A switch standing for the integer flag under <paramref name="key"/>.</summary>
    private static void Flag(SceneObject row, string key)
    {
        var toggle = Switch(row, 520f);
        // The key is set before the component is attached, so it is already there when the
        // component begins its work.
        toggle.SceneObject.AddComponent(new DebugToggleUnit { titlePP = key });
    }

    /// <summary>
    /// A stored level of 12 shows as "12"; 0 or less shows as "1", so the field never opens empty.
    /// Four characters cap the entry at 9999.
    /// </summary>
    private static InputField NumberField(SceneObject row, int stored)
    {
        var obj = Widget(row.Transform, "Level Field", Right, Right, Vector2.Zero, new Vector2(200f, 72f));
        var back = Fill(obj, UiPalette.Card, 18f);
        back.OutlineColor = UiPalette.Ink;
        back.OutlineWidth = 4f;
        var value = Label(obj.Transform, "", 38f, TextAnchor.MiddleCenter);
        value.RectTransform.Stretch(left: 14f, right: 14f);
        value.Color = UiPalette.Ink;
        value.Outline = false;
        value.Shadow = false;
        var input = obj.AddComponent<InputField>();
        input.TextComponent = value;
        input.CharacterLimit = 4;
        input.SetTextWithoutNotify(stored > 0 ? stored.ToString(CultureInfo.InvariantCulture) : "1");
        return input;
    }

    /// <summary>
    /// At x = 500 the 110 wide text ends at 610, just short of a NEXT button, which starts at 820 -
    /// 190 = 630.
    /// </summary>
    private static Text Value(SceneObject row, float x)
    {
        var text = Label(row.Transform, "0", 40f, TextAnchor.MiddleCenter);
        text.Color = UiPalette.Gold;
        Place(text, Left, Left, new Vector2(x, 0f), new Vector2(110f, RowHeight - 12f));
        return text;
    }

    private static Button RowButton(SceneObject row, string caption, Color face)
    {
        // Captions over six characters get the wide face: "APPLY A/B" has nine and takes 330,
        // "NEXT" has four and takes 190.
        var obj = Widget(row.Transform, caption + " Button", Right, Right, Vector2.Zero, new Vector2(caption.Length > 6 ? 330f : 190f, 76f));
        var image = Fill(obj, face, 22f);
        image.OutlineColor = UiPalette.Hairline;
        image.OutlineWidth = 2f;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = Label(obj.Transform, caption, 34f, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch(left: 10f, right: 10f);
        return button;
    }

    /// <summary>One A/B setting, stepped with arrows either side of its value.</summary>
    private static TestABDataChangeUI AbRow(SceneObject row)
    {
        // The pieces fill the 820 wide row without overlap: name 0 to 420, left arrow 424 to 500,
        // value 510 to 730, right arrow 744 to 820. Widening one means moving its neighbours.
        var name = Label(row.Transform, "", 32f, TextAnchor.MiddleLeft);
        Place(name, Left, Left, Vector2.Zero, new Vector2(420f, RowHeight - 12f));
        var value = Label(row.Transform, "", 36f, TextAnchor.MiddleCenter);
        value.Color = UiPalette.Gold;
        Place(value, Right, Right, new Vector2(-90f, 0f), new Vector2(220f, RowHeight - 12f));
        return row.AddComponent(new TestABDataChangeUI
        {
            typeTitleText = name,
            valueText = value,
            prevValueButton = Arrow(row, SpriteShape.ChevronLeft, -320f),
            nextValueButton = Arrow(row, SpriteShape.ChevronRight, 0f),
        });
    }

    private static Button Arrow(SceneObject row, SpriteShape shape, float x)
    {
        var obj = Widget(row.Transform, shape + " Button", Right, Right, new Vector2(x, 0f), new Vector2(76f, 76f));
        // A radius of 38 is half the 76 side, which makes the face round.
        var image = Fill(obj, UiPalette.DarkButton, 38f);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = image;
        Icon(obj.Transform, shape, Color.White, Vector2.Zero, 40f);
        return button;
    }

    /// <summary>One of the panel's bottom buttons: slot 0 left, 1 middle, 2 right.</summary>
    private static Button PanelButton(Transform parent, string name, string caption, Color face, int slot)
    {
        // Subtracting 1 centres the middle slot: slots 0, 1 and 2 land at -560, 0 and 560, leaving
        // 80 between buttons. In portrait the step is 310 and the gap 20.
        var obj = Widget(parent, name, Centre, Centre, new Vector2((slot - 1) * 560f, 0f), new Vector2(480f, 110f));
        Orient(obj, null, RectPlacement.At(Centre, new Vector2((slot - 1) * 310f, 0f), new Vector2(290f, 110f)));
        var image = Fill(obj, face, 32f);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = Label(obj.Transform, caption, 48f, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch(left: 16f, right: 16f);
        // Lets a caption adapt to the narrower portrait button, where only 290 - 32 = 258 units
        // remain for the text.
        label.AutoSize = true;
        return button;
    }
}
