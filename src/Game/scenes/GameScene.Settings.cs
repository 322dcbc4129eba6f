/*
 * Builds the settings screen once and leaves it hidden until its SettingsPanelUi opens it. The
 * SettingsPanelUi comes before the rows, because each button needs one of its methods as handler.
 * Each row then hands back its value Text, which is stored in the component, so captions are fixed
 * here while values are the component's to fill. SettingsColumn places a column, SettingsRow a
 * captioned line in it, and ChoiceRow and VolumeRow add the controls. The menu button, the pause
 * menu and the tutorial are wired last, so those must already be in the scene parts.
 */
using System;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    /// <summary>
    /// Wide enough for the 300-unit caption at the left and 380 units of controls at the right,
    /// with 20 between them.
    /// </summary>
    private static readonly Vector2 SettingsRowSize = new(700f, 92f);
    private const float SettingsRowStep = SettingsPanelUi.RowStep;
    private const float SettingsColumnTop = -120f;
    /// <summary>
    /// Must match the rows built in the general column, indices 0 to 6. In portrait the keys column
    /// starts this many steps further down, so an eighth row would run into it unless this grows
    /// too.
    /// </summary>
    private const int GeneralRows = 7;

    /// <summary>
    /// The settings screen, built last so it lies over every panel: sound, display and controls in one column, the
    /// keys in another, side by side in landscape and one above the other in portrait. The menu's SETTINGS button and
    /// the pause menu's open it.
    /// </summary>
    static partial void BuildSettings(GameSceneParts scene)
    {
        var layer = Stretched(scene.Canvas!.Transform, "Settings Panel", 0f);
        Fill(layer, Dim, 0f);
        var card = Widget(layer.Transform, "Settings Card", Centre, Centre, Vector2.Zero, new Vector2(1640f, 980f));
        Orient(card, null, RectPlacement.At(Centre, Vector2.Zero, new Vector2(1000f, 1660f)));
        var face = Fill(card, UiPalette.Panel.WithAlpha(1f), 36f);
        face.OutlineColor = UiPalette.Hairline;
        face.OutlineWidth = 3f;
        face.Shadow = true;
        var heading = Label(card.Transform, "SETTINGS", 64f, TextAnchor.MiddleCenter);
        Place(heading, TopCentre, TopCentre, new Vector2(0f, -24f), new Vector2(600f, 84f));
        heading.Color = UiPalette.Gold;
        heading.Shadow = true;

        // In landscape the 700-wide rows, centred on -400 and 400, leave 100 units between the
        // columns and 70 to each edge of the 1640-wide card.
        var general = SettingsColumn(card.Transform, "Settings General", -400f, 0f);
        var keys = SettingsColumn(card.Transform, "Settings Keys", 400f, -GeneralRows * SettingsRowStep - SettingsPanelUi.ColumnGap);
        // The component sits on the canvas and not on the layer, so hiding the layer does not
        // deactivate its own object. It takes each column's OrientationLayout, so both columns
        // have to be made and oriented first.
        var ui = scene.Canvas.AddComponent(new SettingsPanelUi
        {
            panel = layer, touchMode = scene.TouchSetting,
            firstColumn = general.SceneObject.GetComponent<OrientationLayout>(), keysColumn = keys.SceneObject.GetComponent<OrientationLayout>(),
        });
        ui.soundValue = ChoiceRow(general, "Sound", "SOUND", 0, ui.SoundButtonFun).Value;
        ui.musicValue = VolumeRow(general, "Music", "MUSIC", 1, ui.MusicDownFun, ui.MusicUpFun);
        ui.effectsValue = VolumeRow(general, "Effects", "EFFECTS", 2, ui.EffectsDownFun, ui.EffectsUpFun);
        ui.fullscreenValue = ChoiceRow(general, "Fullscreen", "FULL SCREEN", 3, ui.FullscreenButtonFun).Value;
        ui.vsyncValue = ChoiceRow(general, "VSync", "VSYNC", 4, ui.VSyncButtonFun).Value;
        ui.controlsValue = ChoiceRow(general, "Control Mode", "CONTROLS", 5, ui.ControlsButtonFun).Value;
        (ui.adsRow, ui.adsValue) = ChoiceRow(general, "Ads Mode", "TEST ADS", 6, ui.AdsButtonFun);

        var keysHeading = Label(keys, "KEYS", 44f, TextAnchor.MiddleLeft);
        Place(keysHeading, TopCentre, TopCentre, Vector2.Zero, SettingsRowSize);
        keysHeading.Color = UiPalette.Gold;
        // Indexed by the action's enum value, not by its place in the list, so the values in
        // KeyBindings.Actions must run from 0 to Length - 1. Anything outside that throws in the
        // loop below.
        ui.keyValues = new Text?[KeyBindings.Actions.Length];
        foreach (var action in KeyBindings.Actions)
        {
            string name = KeyBindings.ActionName(action);
            // Only the object's name is recased, so "JUMP" would give "Jump Key"; an empty action
            // name would throw. Row 0 is the heading, hence the + 1. The loop variable is new on
            // each pass, so each button rebinds its own action.
            var row = ChoiceRow(keys, name[..1] + name[1..].ToLowerInvariant() + " Key", name, (int)action + 1, () => ui.RebindButtonFun(action));
            row.Value.Color = UiPalette.Gold;
            ui.keyValues[(int)action] = row.Value;
        }
        // The message takes row 5 and the reset button starts 66 units below that row's top. Both
        // positions are fixed and do not follow Actions.Length, so an action with the value 4 or
        // more would put its row on top of them.
        ui.message = Label(keys, "", 36f, TextAnchor.MiddleCenter);
        Place(ui.message, TopCentre, TopCentre, new Vector2(0f, -5f * SettingsRowStep), new Vector2(700f, 56f));
        ui.message.AutoSize = true;
        var reset = PanelButton(keys, "Reset Keys Button", "RESET KEYS", UiPalette.DarkButton, TopCentre, new Vector2(0f, -5f * SettingsRowStep - 66f), new Vector2(420f, 92f), 40f);
        reset.OnClick.AddListener(ui.ResetKeysButtonFun);

        var back = PanelButton(card.Transform, "Settings Back Button", "BACK", UiPalette.Go, BottomCentre, new Vector2(0f, 40f), new Vector2(420f, 110f), 40f);
        back.OnClick.AddListener(ui.BackButtonFun);
        back.PadBack = true;
        // Hidden only after the whole tree is built; from here on it is shown through ui.Open.
        layer.SetActive(false);

        // The menu opens the screen with null, while the pause menu is given the component itself
        // and makes its own call.
        scene.SettingsButton!.OnClick.AddListener(() => ui.Open(null));
        scene.Pause!.settings = ui;
        ui.KeysChanged += scene.Tutorial.NameKeys;
    }

    /// <summary>A column of rows hanging from the card's top: at <paramref name="x"/> in landscape, at <paramref name="portraitY"/> below the first in portrait.</summary>
    private static Transform SettingsColumn(Transform card, string name, float x, float portraitY)
    {
        // Both columns get the height of the general one, however many rows they hold. Rows hang
        // from the top edge, so the spare height moves nothing.
        var size = new Vector2(SettingsRowSize.X, GeneralRows * SettingsRowStep);
        var column = Widget(card, name, TopCentre, TopCentre, new Vector2(x, SettingsColumnTop), size);
        Orient(column, null, RectPlacement.At(TopCentre, new Vector2(0f, SettingsColumnTop + portraitY), size));
        return column.Transform;
    }

    /// <summary>
    /// Builds the part both row kinds share and returns the row's transform for the controls. Index
    /// 0 is at the column's top and each further index lies one SettingsRowStep lower; two rows
    /// with the same index would overlap.
    /// </summary>
    private static Transform SettingsRow(Transform column, string name, string caption, int index)
    {
        var row = Widget(column, name + " Row", TopCentre, TopCentre, new Vector2(0f, -index * SettingsRowStep), SettingsRowSize);
        var label = Label(row.Transform, caption, 40f, TextAnchor.MiddleLeft);
        Place(label, Left, Left, Vector2.Zero, new Vector2(300f, 80f));
        label.AutoSize = true;
        label.RaycastTarget = false;
        return row.Transform;
    }

    /// <summary>A row whose value is a button: pressed, it changes the setting.</summary>
    private static (SceneObject Row, Text Value) ChoiceRow(Transform column, string name, string caption, int index, Action pressed)
    {
        // The button starts with an empty caption. Its Text is fetched as child 0, so this relies
        // on PanelButton putting the caption first among the button's children.
        var row = SettingsRow(column, name, caption, index);
        var button = PanelButton(row, name + " Button", "", UiPalette.DarkButton, Right, Vector2.Zero, new Vector2(380f, 88f), 40f);
        button.OnClick.AddListener(pressed);
        return (row.SceneObject, button.Transform.GetChild(0).SceneObject.GetComponent<Text>()!);
    }

    /// <summary>A row of − and + around the volume in per cent.</summary>
    private static Text VolumeRow(Transform column, string name, string caption, int index, Action down, Action up)
    {
        // From the right edge inwards come plus (90), a gap of 10, the value (180), a gap of 10
        // and minus (90). That makes 380, the width of a ChoiceRow button, so the controls of both
        // row kinds line up.
        var row = SettingsRow(column, name, caption, index);
        var minus = PanelButton(row, name + " Down Button", "-", UiPalette.DarkButton, Right, new Vector2(-290f, 0f), new Vector2(90f, 88f), 56f);
        minus.OnClick.AddListener(down);
        var plus = PanelButton(row, name + " Up Button", "+", UiPalette.DarkButton, Right, Vector2.Zero, new Vector2(90f, 88f), 56f);
        plus.OnClick.AddListener(up);
        var value = Label(row, "", 42f, TextAnchor.MiddleCenter);
        Place(value, Right, Right, new Vector2(-100f, 0f), new Vector2(180f, 80f));
        value.Color = UiPalette.Gold;
        value.RaycastTarget = false;
        return value;
    }

}
