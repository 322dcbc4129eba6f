using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Content;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    private static readonly Color BonusPink = Color.FromHex("#FF3FB4");
    private static readonly Color BonusPinkDeep = Color.FromHex("#B0208A");
    /// <summary>
    /// The three note colours work as a set: green for the paper and the seal, light for the print
    /// area between them, ink for the outlines.
    /// </summary>
    private static readonly Color NoteGreen = Color.FromHex("#3FAE6A");
    private static readonly Color NoteLight = Color.FromHex("#8FE3A8");
    private static readonly Color NoteInk = Color.FromHex("#1F6B3E");

    /// <summary>
    /// The bonus level from content/bonus.json: when it comes and what it plays, the colour change of sky, floor and
    /// camera background, its screen (tap pads, completion bar, money, result, exit) and the offer that starts it.
    /// </summary>
    static partial void BuildBonus(GameSceneParts scene)
    {
        // The lookup answers null for a name that has no enemy template, so the loader can tell an
        // unknown kind from a known one.
        var bonus = BonusLevelsLoader.Load(Runtime.Current.Resources, name => scene.EnemyTemplates.GetValueOrDefault(name), scene.BossKinds);
        var holder = new SceneObject("Bonus Level");
        holder.AddComponent(new BonusLevelEnemyListAssignManager { bonusLevelAppearIntervals = bonus.AppearInterval, bonusLevelValueSets = bonus.Sets });
        // The start colours are read from the scene during this call, so anything that recolours
        // the street, sky or light has to wait until after it.
        holder.AddComponent(Visuals(scene, bonus));
        var camera = scene.Camera.GetComponentInChildren<Camera>()!;
        camera.SceneObject.AddComponent(new CameraBgColorChanger { cam = camera });

        // A canvas is required here, whereas PreviewPlayer can also do without one.
        var root = scene.Canvas!.Transform;
        var panel = Stretched(root, "Bonus Level Panel", 0f);
        var controls = Stretched(panel.Transform, "Bonus Controls", 0f);
        var completion = BonusBar(controls.Transform);
        var right = BonusPad(HudWidgets.RightTapButton(controls.Transform));
        var left = BonusPad(HudWidgets.LeftTapButton(controls.Transform));
        // Bar and pads are children of this one object, so a single switch shows or hides them
        // together. The money, result and exit button hang on the panel instead and are not
        // affected by it.
        controls.SetActive(false);
        scene.Accounts.textcurrentLevelIncomeInBonusLevel = BonusMoney(panel.Transform);
        var (resultBg, resultText) = BonusResult(panel.Transform);
        var exit = HudWidgets.BigButton(panel.Transform, "Bonus Exit Button", "CONTINUE", UiPalette.Go);
        exit.SceneObject.SetActive(false);
        // The offer hangs on the canvas root, not on the bonus panel, so it can show while the
        // panel is off.
        var (offer, play, decline) = BonusOffer(root);

        // Made after the widgets because it takes references to them, and before the listeners
        // because they are bound to this instance.
        var manager = holder.AddComponent(new BonusLevelManager
        {
            panelBonusLevel = panel,
            bonusLevelExitButton = exit.SceneObject,
            BonusLevelButtonsAndSliders = controls,
            bonusLevelConpletionSlider = completion,
            touchButtonRight = right,
            touchButtonLeft = left,
            bonusLevelResultBg = resultBg,
            textLevelResult = resultText,
            bonusLevelHitMulTiplier = bonus.HitMultiplier,
            bonusLevelPromptUi = offer,
        });
        exit.OnClick.AddListener(manager.EndBonusLevel);
        play.OnClick.AddListener(manager.BonusLevelRvButtonFun);
        decline.OnClick.AddListener(manager.ContinueWithTheGameLeavingBonusLevel);
        scene.BonusDecline = decline.SceneObject;
    }

    /// <summary>
    /// The colour change from the scene as built (its sky, haze, light, camera background and floor) to the bonus scheme; the
    /// floor is every material of the street whose colour the scheme names.
    /// </summary>
    private static BonusLevelVisualHnadler Visuals(GameSceneParts scene, BonusLevels bonus)
    {
        var renderers = new List<ShapeRenderer>();
        scene.Environment.SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        // The three lists run in parallel: entry i of each belongs to the same material. If the
        // first scheme colour matches materials A and B and the second matches C, floors is A, B,
        // C and from is first, first, second, with to following the same pattern.
        var floors = new List<Material?>();
        var from = new List<Color>();
        var to = new List<Color>();
        foreach (var (name, street, bonusColour) in bonus.Floor)
        {
            // The count before the search shows afterwards whether this scheme colour found a
            // material.
            int before = floors.Count;
            foreach (var r in renderers)
            {
                var m = r.SharedMaterial;
                // The colour must match exactly, and a material shared by several renderers is
                // taken once. A second entry with the same street colour would therefore find its
                // materials already listed, add none and end in the error below, so each entry
                // needs a street colour of its own.
                if (m.Color != street || floors.Contains(m)) continue;
                floors.Add(m);
                from.Add(street);
                to.Add(bonusColour);
            }
            // A floor colour without a match stops the build with the key's name, instead of
            // leaving that part of the street unchanged in the bonus level.
            if (floors.Count == before)
                throw new ContentError(BonusLevelsLoader.FileName, "colours.floor key \"" + name + "\"", "a colour of the street's floor as it is built",
                    "a colour the street does not have");
        }

        var settings = RenderSettings.Current;
        var sky = settings.Sky;
        var camera = scene.Camera.GetComponentInChildren<Camera>()!;
        return new BonusLevelVisualHnadler
        {
            camBackColorFrom = camera.BackgroundColor,
            camBackColorTo = bonus.CameraBackground,
            matFloor = floors.ToArray(),
            floorColorFrom = from.ToArray(),
            floorColorTo = to.ToArray(),
            skyMat = sky,
            skyFrom1 = sky?.GetColor(RenderSettings.SkyTopProperty) ?? bonus.SkyTop,
            skyFrom2 = sky?.GetColor(RenderSettings.SkyBottomProperty) ?? bonus.SkyBottom,
            skyTo1 = bonus.SkyTop,
            skyTo2 = bonus.SkyBottom,
            stageLight = settings,
            fogFrom = settings.FogColor,
            fogTo = bonus.Horizon,
            keyLightFrom = settings.KeyLightColor,
            keyLightTo = bonus.KeyLight,
            ambientSkyFrom = settings.AmbientSky,
            ambientSkyTo = bonus.AmbientSky,
            ambientGroundFrom = settings.AmbientGround,
            ambientGroundTo = bonus.AmbientGround,
        };
    }

    /// <summary>The "BONUS LEVEL" label and completion bar in the sky band, a coin where the normal bar has its boss badge.</summary>
    private static Slider BonusBar(Transform controls)
    {
        var (label, bar) = HudWidgets.LevelBar(controls, "BONUS LEVEL", 0f);
        label.Color = UiPalette.Gold;
        // Relies on LevelBar giving the bar a child named "Boss" whose first child carries the
        // icon; a change there has to be followed here. The lookup comes before the renaming,
        // since afterwards the old name is gone.
        var badge = bar.Transform.Find("Boss")!.SceneObject;
        badge.Name = "Bonus Coin";
        badge.GetComponent<Image>()!.Color = BonusPink;
        var icon = badge.Transform.GetChild(0).SceneObject.GetComponent<Image>()!;
        icon.Sprite = Sprite.Of(SpriteShape.Coin);
        icon.Color = Color.White;
        AnimateFill(bar);
        return bar;
    }

    /// <summary>A pad of the bonus screen: its own name beside the fight screen's pad of the same side.</summary>
    private static SoftTouchButton BonusPad(SceneObject pad)
    {
        pad.Name = "Bonus " + pad.Name;
        return pad.AddComponent<SoftTouchButton>();
    }

    /// <summary>The bonus level's money, top-right where the collected coins fly to; it counts up as they arrive.</summary>
    private static Text BonusMoney(Transform panel)
    {
        var pill = Widget(panel, "Bonus Money", TopRight, TopRight, new Vector2(-36f, -40f), new Vector2(250f, 92f));
        var back = Fill(pill, UiPalette.Panel, 46f);
        back.Shadow = true;
        back.OutlineColor = BonusPink;
        back.OutlineWidth = 3f;
        back.RaycastTarget = false;
        var coin = Icon(pill.Transform, SpriteShape.Coin, Color.White, Vector2.Zero, 74f);
        // Moves the coin from the centre to the pill's left edge, where it covers 10 to 84. The
        // amount starts at 90 and stops 20 short of the right edge, which leaves it 140 of the
        // pill's 250.
        Place(coin, Left, Left, new Vector2(10f, 0f), new Vector2(74f, 74f));
        var amount = Label(pill.Transform, "0", 48f, TextAnchor.MiddleCenter);
        amount.Color = UiPalette.Gold;
        amount.RectTransform.Stretch(left: 90f, right: 20f);
        return amount;
    }

    /// <summary>The result line over a pink banner in the sky band: the line shows at the result, the banner with the exit button.</summary>
    private static (SceneObject Bg, Text Line) BonusResult(Transform panel)
    {
        var landscape = RectPlacement.At(Centre, new Vector2(0f, 330f), new Vector2(900f, 170f));
        var portrait = RectPlacement.At(Centre, new Vector2(0f, 560f), new Vector2(900f, 170f));
        // Made with zero position and size because Orient supplies both for each orientation.
        var bg = Widget(panel, "Bonus Result", Centre, Centre, Vector2.Zero, Vector2.Zero);
        Orient(bg, landscape, portrait);
        var face = Fill(bg, BonusPink, 36f);
        face.GradientBottom = BonusPinkDeep;
        face.OutlineColor = UiPalette.Ink;
        face.OutlineWidth = 5f;
        face.Shadow = true;
        face.RaycastTarget = false;
        // A child of the panel, not of the banner, because the two show at different times and a
        // hidden banner would hide its children too. Sharing the same two placements keeps the
        // line over the banner in both orientations.
        var line = Label(panel, "", 84f, TextAnchor.MiddleCenter);
        line.SceneObject.Name = "Bonus Result Text";
        Orient(line.SceneObject, landscape, portrait);
        return (bg, line);
    }

    /// <summary>The offer over the victory panel: what the bonus level is, a pile of money, PLAY for an advertisement and the decline.</summary>
    private static (SceneObject Layer, Button Play, Button Decline) BonusOffer(Transform root)
    {
        var (layer, card) = Dialog(root, "Bonus Level Offer", new Vector2(820f, 860f), "BONUS LEVEL!");
        var face = card.SceneObject.GetComponent<Image>()!;
        face.OutlineColor = BonusPink;
        face.OutlineWidth = 5f;
        MoneyPicture(card, new Vector2(0f, 175f));
        var terms = Label(card, "NO ONE CAN HURT YOU - EVERY BLOW KNOCKS OUT", 36f, TextAnchor.MiddleCenter);
        Place(terms, Centre, Centre, new Vector2(0f, -10f), new Vector2(740f, 56f));
        terms.AutoSize = true;
        var cash = Label(card, "GRAB ALL THE CASH!", 50f, TextAnchor.MiddleCenter);
        cash.Color = UiPalette.Gold;
        Place(cash, Centre, Centre, new Vector2(0f, -78f), new Vector2(740f, 70f));
        var play = CardButton(card, "Bonus Play Button", "PLAY", UiPalette.Go, new Vector2(0f, 150f), new Vector2(460f, 120f));
        HudWidgets.AdBadge(play.Transform, "Bonus Play Video Icon", new Vector2(-16f, -12f), 70f);
        var decline = CardButton(card, "Bonus No Thanks Button", "NO THANKS", UiPalette.DarkButton, new Vector2(0f, 40f), new Vector2(340f, 90f));
        decline.PadBack = true;
        return (layer, play, decline);
    }

    /// <summary>A fan of banknotes and a heap of coins in a pink glow, drawn from plain shapes.</summary>
    private static void MoneyPicture(Transform card, Vector2 at)
    {
        var picture = Widget(card, "Money Picture", Centre, Centre, at, new Vector2(560f, 250f));
        // Made first so that the notes and coins lie over it. At 330 across it reaches 40 beyond
        // the picture's 250 height at top and bottom.
        var glow = Circle(Widget(picture.Transform, "Glow", Centre, Centre, Vector2.Zero, new Vector2(330f, 330f)), BonusPink.WithAlpha(0.24f));
        glow.RaycastTarget = false;
        // Each note sits 30 further right and 40 lower than the last and covers it, leaving a
        // strip of the earlier ones in view.
        Banknote(picture.Transform, new Vector2(-120f, 40f));
        Banknote(picture.Transform, new Vector2(-90f, 0f));
        Banknote(picture.Transform, new Vector2(-60f, -40f));
        // Rows of three, two and one, listed from the bottom up so that upper coins lie over lower
        // ones. Neighbours stand 80 apart at a size of 92 and so overlap by 12; each row is
        // shifted by 40, half a step, to sit between the coins beneath.
        ReadOnlySpan<Vector2> coins = [new(70f, -70f), new(150f, -70f), new(230f, -70f), new(110f, -22f), new(190f, -22f), new(150f, 26f)];
        foreach (var c in coins) Icon(picture.Transform, SpriteShape.Coin, Color.White, c, 92f).Shadow = true;
        Icon(picture.Transform, SpriteShape.Star, Color.White, new Vector2(-250f, 95f), 44f).Shadow = true;
        Icon(picture.Transform, SpriteShape.Star, UiPalette.Gold, new Vector2(250f, 90f), 54f).Shadow = true;
    }

    /// <summary>
    /// Stacks a note from the back forward: paper, print area, seal, dollar sign. The print area is
    /// inset by 14, making it 222 by 102, so the 80 wide seal keeps 11 clear above and below; a
    /// larger seal or inset uses that up.
    /// </summary>
    private static void Banknote(Transform picture, Vector2 at)
    {
        var note = Widget(picture, "Banknote", Centre, Centre, at, new Vector2(250f, 130f));
        var paper = Fill(note, NoteGreen, 14f);
        paper.OutlineColor = NoteInk;
        paper.OutlineWidth = 4f;
        paper.Shadow = true;
        paper.RaycastTarget = false;
        var inner = Fill(Stretched(note.Transform, "Print", 14f), NoteLight, 8f);
        inner.RaycastTarget = false;
        var seal = Circle(Widget(note.Transform, "Seal", Centre, Centre, Vector2.Zero, new Vector2(80f, 80f)), NoteGreen);
        seal.OutlineColor = NoteInk;
        seal.OutlineWidth = 3f;
        seal.RaycastTarget = false;
        var mark = Label(seal.Transform, "$", 56f, TextAnchor.MiddleCenter);
        mark.OutlineColor = NoteInk;
        mark.RectTransform.Stretch();
    }
}
