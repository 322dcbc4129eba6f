/*
 * Builds the fight's pause overlay: a button, a translucent veil, and two cards on the same spot
 * under it, one with five choices and one listing the controls. PauseMenu creates the widgets
 * first, hands them to one PauseControl on the play object, and only then hooks the buttons to
 * that component's methods. The veil, the keys card and the pad rows start switched off, so
 * raising the veil alone reveals the menu card. The remaining helpers hold the shared sizes and
 * colours, which keeps both cards in one style.
 */
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    // The first three rows name the player's own keys, filled in as the card opens.
    private static readonly (string Keys, string Does)[] KeyRows =
    [
        ("A / D", "strike left / right"),
        ("S", "super move"),
        ("Esc", "pause / resume"),
        ("M", "sound on / off"),
        ("F11", "fullscreen"),
        ("Insert", "screenshot"),
    ];

    /// <summary>
    /// Laid out from the same top and with the same step as KeyRows, so either group can stand in
    /// the other's place on the card.
    /// </summary>
    private static readonly (string Buttons, string Does)[] PadRows =
    [
        ("LB / RB", "strike left / right"),
        ("RT / Y", "super move"),
        ("Start", "pause / resume"),
        ("A", "press"),
        ("B", "back / close"),
    ];

    /// <summary>The pause button top-left of the fight and the veil it raises: PAUSED over a card of choices, or the keys.</summary>
    private static PauseControl PauseMenu(SceneObject play)
    {
        var button = HudWidgets.PauseButton(play.Transform);
        // Created after the pause button and under the same parent, so it lies over the button
        // once raised.
        var veil = Stretched(play.Transform, "Pause Veil", 0f);
        Fill(veil, UiPalette.Ink.WithAlpha(0.6f), 0f);
        var label = Label(veil.Transform, "PAUSED", 110f, TextAnchor.MiddleCenter);
        Place(label, Centre, Centre, new Vector2(0f, 300f), new Vector2(800f, 150f));
        label.Color = UiPalette.Gold;
        label.Shadow = true;

        var menu = PauseCard(veil.Transform, "Pause Menu");
        // Buttons 100 high at steps of 112 leave gaps of 12. The outer two reach 224 + 50 = 274
        // from the centre, inside the card's half height of 310.
        var resume = PauseChoice(menu.Transform, "Resume Button", "RESUME", UiPalette.Go, 224f);
        var settings = PauseChoice(menu.Transform, "Pause Settings Button", "SETTINGS", UiPalette.DarkButton, 112f);
        var controls = PauseChoice(menu.Transform, "Controls Keys Button", "CONTROLS", UiPalette.DarkButton, 0f);
        var toMenu = PauseChoice(menu.Transform, "Quit To Menu Button", "QUIT TO MENU", UiPalette.DarkButton, -112f);
        var quit = PauseChoice(menu.Transform, "Quit Game Button", "QUIT GAME", UiPalette.Danger, -224f);

        var keys = PauseCard(veil.Transform, "Pause Keys");
        var keyRows = Group(keys.Transform, "Keyboard Rows");
        var keyTexts = new Text[KeyRows.Length];
        // Six rows run from 225 down to 225 - 5 * 64 = -95, with a lower edge at -125. BACK's
        // upper edge is at -220 + 50 = -170, so a seventh row at -159 would run into it.
        for (int i = 0; i < KeyRows.Length; i++) keyTexts[i] = KeyRow(keyRows.Transform, KeyRows[i].Keys, KeyRows[i].Does, 225f - i * 64f);
        // Picks the rows by index, so the first three entries of KeyRows must stay in the order
        // strike, super, pause; reordering them would put a key beside the wrong action.
        keys.AddComponent(new KeysCardUi { sides = keyTexts[0], super = keyTexts[1], pause = keyTexts[2] });
        var padRows = Group(keys.Transform, "Pad Rows");
        for (int i = 0; i < PadRows.Length; i++) KeyRow(padRows.Transform, PadRows[i].Buttons, PadRows[i].Does, 225f - i * 64f);
        // Both groups occupy the same positions, so only one may be on at a time; the keyboard
        // rows are the starting choice.
        padRows.SetActive(false);
        var back = PauseChoice(keys.Transform, "Keys Back Button", "BACK", UiPalette.Go, -220f);
        keys.SetActive(false);

        veil.SetActive(false);
        // The listeners below bind to this instance, so it has to exist before them.
        var pause = play.AddComponent(new PauseControl { veil = veil, menu = menu, keys = keys, keyRows = keyRows, padRows = padRows });
        button.OnClick.AddListener(pause.PauseButtonFun);
        resume.OnClick.AddListener(pause.ResumeButtonFun);
        settings.OnClick.AddListener(pause.SettingsButtonFun);
        controls.OnClick.AddListener(pause.ControlsButtonFun);
        toMenu.OnClick.AddListener(pause.QuitToMenuButtonFun);
        quit.OnClick.AddListener(pause.QuitGameButtonFun);
        back.OnClick.AddListener(pause.BackButtonFun);
        return pause;
    }

    /// <summary>The dark rounded card under the pause menu's buttons.</summary>
    private static SceneObject PauseCard(Transform parent, string name)
    {
        var card = Widget(parent, name, Centre, Centre, new Vector2(0f, -100f), new Vector2(760f, 620f));
        // Full alpha overrides whatever the palette colour carries, so the fight does not show
        // through behind the captions.
        var back = Fill(card, UiPalette.Panel.WithAlpha(1f), 36f);
        back.OutlineColor = UiPalette.Hairline;
        back.OutlineWidth = 3f;
        back.Shadow = true;
        back.RaycastTarget = false;
        return card;
    }

    private static Button PauseChoice(Transform card, string name, string caption, Color face, float y) =>
        PanelButton(card, name, caption, face, Centre, new Vector2(0f, y), new Vector2(560f, 100f), 56f);

    /// <summary>A rounded button with an ink outline, in the pause menu's style; its caption is its first child.</summary>
    private static Button PanelButton(Transform parent, string name, string caption, Color face, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var obj = Widget(parent, name, anchor, anchor, position, size);
        // The corner radius follows the height: a pause choice 100 high gets 34.
        var image = Fill(obj, face, size.Y * 0.34f);
        image.OutlineColor = UiPalette.Ink;
        image.OutlineWidth = 5f;
        image.Shadow = true;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = Label(obj.Transform, caption, fontSize, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch(left: 16f, right: 16f);
        label.AutoSize = true;
        return button;
    }

    /// <summary>One line of the keys card: the key in gold, what it does beside it.</summary>
    private static Text KeyRow(Transform card, string keys, string does, float y)
    {
        // The key column spans -260 to -40, right-aligned, and the description -20 to 340,
        // left-aligned, so the two meet across a fixed gutter of 20 whatever their lengths.
        var key = Label(card, keys, 44f, TextAnchor.MiddleRight);
        Place(key, Centre, Centre, new Vector2(-150f, y), new Vector2(220f, 60f));
        key.Color = UiPalette.Gold;
        key.AutoSize = true;
        key.RaycastTarget = false;
        var what = Label(card, does, 40f, TextAnchor.MiddleLeft);
        Place(what, Centre, Centre, new Vector2(160f, y), new Vector2(360f, 60f));
        what.RaycastTarget = false;
        // Only the key's text goes back, because that is the half KeysCardUi is given; the
        // description stays as built.
        return key;
    }
}
