using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Ui;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Gallery;

/// <summary>
/// Every hero skin of content/skins.json side by side on the stage the skin offer films its skin on, in a strip over
/// the fighters: right of the settings in landscape, under them in portrait.
/// </summary>
public static class GallerySkins
{
    private static readonly Vector2 StripSize = new(1040f, 196f);
    private static readonly Vector2 ViewSize = new(860f, 176f);
    // The view's texture in pixels: its size at 720 high, where a reference unit is two thirds of a pixel.
    private const int ViewWidth = 576, ViewHeight = 118;

    public static void Build()
    {
        var skins = HeroSkinsLoader.Build(HeroSkinsLoader.Load(Runtime.Current.Resources));
        var looks = new CharacterLook[skins.Count];
        for (int i = 0; i < looks.Length; i++) looks[i] = skins[i].skinTex;

        var root = new SceneObject("Gallery Skins").AddComponent<Canvas>().Transform;
        var strip = Widget(root, "Skins", TopRight, TopRight, new Vector2(-40f, -186f), StripSize);
        Orient(strip, null, RectPlacement.At(TopCentre, new Vector2(0f, -800f), StripSize));
        var back = Fill(strip, UiPalette.Panel, 30f);
        back.Shadow = true;
        back.OutlineColor = UiPalette.Hairline;
        back.OutlineWidth = 2f;
        var caption = Label(strip.Transform, "SKINS", 40f, TextAnchor.MiddleCenter);
        Place(caption, Left, Left, new Vector2(16f, 0f), new Vector2(150f, 60f));

        var view = Widget(strip.Transform, "Skins View", Right, Right, new Vector2(-10f, 0f), ViewSize);
        var picture = Image(view, Sprite.Of(SpriteShape.RoundedRect), Color.White);
        picture.RaycastTarget = false;
        picture.Sprite = view.AddComponent(HeroSkinStage.Build(PreviewStage.Origin, looks, ViewWidth, ViewHeight)).view;
    }
}
