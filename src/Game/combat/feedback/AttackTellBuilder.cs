/*
 * Assembles the mark once, hidden, and hands its object and rect to an AttackTell, which from then
 * on only toggles and resizes them.
 */
using System.Numerics;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>Builds a melee enemy's wind-up tell: a gold disc with a "!" on the enemy's bar canvas, riding above its head.</summary>
public static class AttackTellBuilder
{
    public static AttackTell Build(SceneObject enemy, Transform canvas, Transform head, float above)
    {
        var mark = new SceneObject("Attack Tell", canvas);
        var rect = mark.AddComponent<RectTransform>();
        // Only a starting size: Show sets 64 × 0.4 = 25.6 at once, then Update swells it.
        rect.SizeDelta = new Vector2(64f, 64f);
        var anchor = mark.AddComponent<WorldAnchor>();
        anchor.Target = head;
        anchor.WorldOffset = new Vector3(0f, above, 0f);
        var disc = UiKit.Circle(mark, UiPalette.Gold);
        disc.RaycastTarget = false;
        disc.OutlineColor = UiPalette.Ink;
        disc.OutlineWidth = 5f;
        var bang = UiKit.Label(mark.Transform, "!", 52f, TextAnchor.MiddleCenter);
        bang.RectTransform.Stretch();
        bang.Color = UiPalette.Ink;
        bang.Outline = false;
        bang.Shadow = false;
        // Matches AttackTell's initial shownFor of -1, so Showing is false until Show.
        mark.SetActive(false);
        // Sits on the enemy, not the mark, so disabling the enemy hides the mark through
        // OnDisable.
        return enemy.AddComponent(new AttackTell { mark = mark, markRect = rect });
    }
}
