using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Gallery;

/// <summary>
/// Walks the gallery's street through the looks of the areas of content/areas.json, one every few seconds, with the
/// area's name in a pill, so every area's street is seen under the cast.
/// </summary>
public sealed class GalleryAreas : Component
{
    /// <summary>Seconds each area is shown: two of the cues' beats, so every look sees the effects in flight.</summary>
    public const float Period = 3f;

    public StreetLooks? looks;
    public Area[] areas = [];
    public Text? label;
    public int shown = -1;

    public static void Build(EnvironmentManager street, System.Collections.Generic.IReadOnlyList<Area> areas)
    {
        var root = new SceneObject("Gallery Areas").AddComponent<Canvas>().Transform;
        var pill = Widget(root, "Area Pill", BottomCentre, BottomCentre, new Vector2(0f, 230f), new Vector2(560f, 70f));
        Orient(pill, null, RectPlacement.At(BottomCentre, new Vector2(0f, 560f), new Vector2(560f, 70f)));
        var back = Fill(pill, UiPalette.Panel, 35f);
        back.RaycastTarget = false;
        var label = Label(pill.Transform, "", 38f, TextAnchor.MiddleCenter);
        label.Color = UiPalette.Gold;
        label.RectTransform.Stretch(left: 20f, right: 20f);
        label.AutoSize = true;
        root.SceneObject.AddComponent(new GalleryAreas { looks = street.GetComponent<StreetLooks>(), areas = [.. areas], label = label });
    }

    protected override void Update()
    {
        if (areas.Length == 0) return;
        int index = (int)(Time.TotalTime / Period) % areas.Length;
        if (index == shown) return;
        shown = index;
        looks?.ShowLook(areas[index].Backdrop.Id);
        if (label != null) label.Value = "AREA " + (index + 1) + ": " + areas[index].Title;
    }
}
