using System.Numerics;

namespace Sidestrike.Platform.Tests.UI;

/// <summary>Builds UI for tests: a canvas at one pixel per unit on a 1280 × 720 screen, and widgets placed in pixels.</summary>
public static class UiFixture
{
    public static Canvas Canvas(HeadlessHost host, int sortOrder = 0)
    {
        var canvas = host.Spawn<Canvas>("Canvas");
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child of <paramref name="parent"/> whose rect is (x, y, w, h) in the parent's units, from its lower-left corner.</summary>
    public static SceneObject Box(Transform parent, string name, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name, parent);
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return obj;
    }

    public static Image Image(Transform parent, string name, float x, float y, float w, float h) =>
        Box(parent, name, x, y, w, h).AddComponent<Image>();

    public static Button Button(Transform parent, string name, float x, float y, float w, float h)
    {
        var image = Image(parent, name, x, y, w, h);
        return image.SceneObject.AddComponent<Button>();
    }
}
