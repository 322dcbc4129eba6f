using System.Numerics;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>Builds the impact marks' canvas over the fight and its pool of stars and numbers, all hidden.</summary>
public static class HitMarksBuilder
{
    /// <summary>Enough for a super move striking a full street at once.</summary>
    public const int PoolSize = 24;

    public static HitMarks Build()
    {
        var canvasObj = new SceneObject("Hit Marks");
        // Over the enemies' bars, under the screens' panels.
        canvasObj.AddComponent<Canvas>().SortOrder = -5;
        var group = canvasObj.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        // The world points stand apart from the canvas, whose rects are no place for a world position.
        var points = new SceneObject("Hit Points");
        var marks = new HitMark[PoolSize];
        for (int i = 0; i < PoolSize; i++) marks[i] = Mark(canvasObj.Transform, points.Transform, i);
        return canvasObj.AddComponent(new HitMarks { marks = marks });
    }

    private static HitMark Mark(Transform canvas, Transform points, int i)
    {
        var root = UiKit.Stretched(canvas, "Hit Mark " + i, 0f);
        var point = new SceneObject("Hit Point " + i, points).Transform;
        var star = Anchored(root.Transform, "Star", point, new Vector2(170f, 170f));
        var image = UiKit.Image(star, Sprite.Of(SpriteShape.Star), Color.White);
        image.RaycastTarget = false;
        image.OutlineColor = UiPalette.Ink;
        image.OutlineWidth = 5f;
        var numberObj = Anchored(root.Transform, "Damage", point, new Vector2(300f, 110f));
        var number = numberObj.AddComponent<Text>();
        number.FontSize = 72f;
        number.Alignment = TextAnchor.MiddleCenter;
        root.SetActive(false);
        return new HitMark(root, point, image, numberObj.GetComponent<WorldAnchor>()!, number);
    }

    private static SceneObject Anchored(Transform parent, string name, Transform point, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().SizeDelta = size;
        obj.AddComponent<WorldAnchor>().Target = point;
        return obj;
    }
}
