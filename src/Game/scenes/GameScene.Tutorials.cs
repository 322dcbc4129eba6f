using System.Numerics;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    /// <summary>The fight tutorial's line on the fight screen, under the completion bar; the keys count as commands too.</summary>
    static partial void BuildTutorials(GameSceneParts scene)
    {
        var play = scene.Canvas?.Transform.Find("GamePlay Panel");
        if (play == null)
        {
            Log.Error("Tutorials: the Screens canvas lacks the gameplay panel");
            return;
        }
        var (line, text, keys) = FightLine(play);
        // A paused fight shows its menu over the line, not the line over the menu.
        scene.Pause.veil?.Transform.SetAsLastSibling();
        scene.Tutorial = scene.Canvas!.AddComponent(new TutorialManager
        {
            LeftRightText = line,
            tutText = text,
            keysText = keys,
            keysNamed = Application.Platform is not ("Android" or "iOS"),
        });
        scene.HeroMover.actionKeyCommand += scene.Tutorial.KeyCommandFun;
    }

    /// <summary>A dark pill with the line between two pulsing side arrows, and the keys' line under it.</summary>
    private static (SceneObject Line, Text Text, SceneObject Keys) FightLine(Transform play)
    {
        // Between the completion bar and the hero's health in landscape, in the sky band in portrait.
        var size = new Vector2(1000f, 160f);
        var pill = Widget(play, "Fight Tutorial", TopCentre, TopCentre, new Vector2(0f, -176f), size);
        Orient(pill, null, RectPlacement.At(TopCentre, new Vector2(0f, -360f), size));
        var back = Fill(pill, UiPalette.Panel, 40f);
        back.OutlineColor = UiPalette.Gold;
        back.OutlineWidth = 4f;
        back.Shadow = true;
        back.RaycastTarget = false;
        foreach (var (shape, x) in new[] { (SpriteShape.ArrowLeft, 70f), (SpriteShape.ArrowRight, -70f) })
        {
            var edge = x > 0f ? Left : Right;
            var holder = Widget(pill.Transform, shape.ToString(), edge, Centre, new Vector2(x, 0f), new Vector2(84f, 84f));
            var arrow = Icon(holder.Transform, shape, UiPalette.Gold, Vector2.Zero, 84f);
            arrow.Shadow = true;
            arrow.RaycastTarget = false;
            holder.AddComponent<PulseScale>();
        }
        var text = Label(pill.Transform, TutorialManager.TapLine, 60f, TextAnchor.MiddleCenter);
        Place(text, Centre, Centre, new Vector2(0f, 24f), new Vector2(720f, 80f));
        text.AutoSize = true;
        var keys = Label(pill.Transform, TutorialManager.KeysLine(), 36f, TextAnchor.MiddleCenter);
        keys.Color = UiPalette.Gold;
        Place(keys, Centre, Centre, new Vector2(0f, -42f), new Vector2(720f, 48f));
        keys.AutoSize = true;
        pill.SetActive(false);
        return (pill, text, keys.SceneObject);
    }
}
