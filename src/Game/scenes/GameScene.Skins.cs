using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Ui;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    /// <summary>Beside the unlock previews' set, far enough aside that neither camera frames the other's figures.</summary>
    private static readonly Vector3 SkinStageOrigin = PreviewStage.Origin + new Vector3(40f, 0f, 0f);

    // The offer's picture in reference units, and its texture in pixels (a little finer than it shows at 720 high).
    private static readonly Vector2 SkinPictureSize = new(400f, 480f);
    private const int SkinPictureWidth = 320, SkinPictureHeight = 384;

    /// <summary>
    /// The hero's skins from content/skins.json: their list and stored state, the equipped one on the hero, and the
    /// offer at a won level's end, whose picture films the skin on offer on a stage of its own.
    /// </summary>
    static partial void BuildSkins(GameSceneParts scene)
    {
        var file = HeroSkinsLoader.Load(Runtime.Current.Resources);
        var skins = HeroSkinsLoader.Build(file);
        var (panel, title, picture, glow, take, decline) = SkinOffer(scene.Canvas!.Transform);
        var stage = picture.SceneObject.AddComponent(HeroSkinStage.Build(SkinStageOrigin, [skins[0].skinTex], SkinPictureWidth, SkinPictureHeight));
        // The offer's picture is this live stage, dressed in the skin on offer; the shop's icons are stills.
        picture.Sprite = stage.view;

        var system = new SceneObject("Hero Skins").AddComponent(new HeroSkinUnlockSystem
        {
            heroSkinFigures = { scene.Hero!.GetComponent<CharacterRig>()! },
            heroSkinPanel = panel,
            heroSkinsAvailable = skins,
            skinUnlockAppearIntervals = file.skinUnlockAppearIntervals,
            skinUnlockAppearOffset = file.skinUnlockAppearOffset,
            titleSkinUi = title,
            skinPictureFigure = stage.figures[0],
            skinColorUi = glow,
        });
        take.OnClick.AddListener(system.HeroSkinUnlockButtonFun);
        decline.OnClick.AddListener(system.HeroSkinRvFailFun);
        scene.Skins = system;
        scene.SkinDecline = decline.SceneObject;
    }

    /// <summary>The offer over the victory panel: the skin in a glow of its colour, its title, TAKE IT for an advertisement and the decline.</summary>
    private static (SceneObject Layer, Text Title, Image Picture, Image Glow, Button Take, Button Decline) SkinOffer(Transform root)
    {
        var (layer, card) = Dialog(root, "Skin Unlocked Popup", new Vector2(780f, 950f), "NEW SKIN!");
        var face = card.SceneObject.GetComponent<Image>()!;
        face.OutlineColor = UiPalette.Gold;
        face.OutlineWidth = 5f;

        var glow = Circle(Widget(card, "Skin Glow", Centre, Centre, new Vector2(0f, 110f), new Vector2(600f, 600f)), Color.White.WithAlpha(0.3f));
        glow.RaycastTarget = false;
        var frame = Widget(card, "Skin Frame", Centre, Centre, new Vector2(0f, 110f), SkinPictureSize + new Vector2(20f, 20f));
        var border = Fill(frame, UiPalette.Ink, 28f);
        border.OutlineColor = UiPalette.Hairline;
        border.OutlineWidth = 3f;
        border.Shadow = true;
        border.RaycastTarget = false;
        var picture = Image(Stretched(frame.Transform, "Skin Picture", 10f), Sprite.Of(SpriteShape.RoundedRect), Color.White);
        picture.RaycastTarget = false;

        var title = Label(card, "", 56f, TextAnchor.MiddleCenter);
        Place(title, Centre, Centre, new Vector2(0f, -175f), new Vector2(700f, 70f));
        title.AutoSize = true;
        var take = CardButton(card, "Take Skin Button", "TAKE IT", UiPalette.Go, new Vector2(0f, 130f), new Vector2(460f, 120f));
        HudWidgets.AdBadge(take.Transform, "Take Skin Video Icon", new Vector2(-16f, -12f), 70f);
        var decline = CardButton(card, "Decline Skin Button", "NO THANKS", UiPalette.DarkButton, new Vector2(0f, 30f), new Vector2(340f, 90f));
        return (layer, title, picture, glow, take, decline);
    }
}
