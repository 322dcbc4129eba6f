using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    /// <summary>Seconds a lost level's revive offer stands.</summary>
    private const float ReviveSeconds = 5f;

    /// <summary>The lost level's end: the revive offer with its countdown ring and seconds, REVIVE and the decline.</summary>
    static partial void BuildRevive(GameSceneParts scene)
    {
        var endLost = Stretched(scene.Canvas!.Transform.Find("End Lost")!, "Revive", 0f).Transform;
        var size = new Vector2(300f, 360f);
        var offer = Widget(endLost, "Revive Offer", Centre, Centre, Vector2.Zero, size);
        // Beside the fallen hero in landscape, between the banner and the street in portrait.
        Orient(offer, RectPlacement.At(Centre, new Vector2(-660f, 60f), size), RectPlacement.At(Centre, new Vector2(0f, 270f), size));
        var call = Label(offer.Transform, "CONTINUE?", 50f, TextAnchor.MiddleCenter);
        call.Color = UiPalette.Gold;
        Place(call, TopCentre, TopCentre, Vector2.Zero, new Vector2(420f, 70f));
        var disc = Widget(offer.Transform, "Countdown", BottomCentre, BottomCentre, Vector2.Zero, new Vector2(260f, 260f));
        var face = Circle(disc, Color.FromHex("#2E3566"));
        face.OutlineColor = UiPalette.Ink;
        face.OutlineWidth = 8f;
        face.Shadow = true;
        face.RaycastTarget = false;
        Image(Stretched(disc.Transform, "Track", 12f), Sprite.Of(SpriteShape.Ring), Color.FromHex("#171B38")).RaycastTarget = false;
        var ring = Image(Stretched(disc.Transform, "Time Left", 12f), Sprite.Of(SpriteShape.Ring), UiPalette.Danger);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.RaycastTarget = false;
        var seconds = Label(disc.Transform, "5", 120f, TextAnchor.MiddleCenter);
        seconds.RectTransform.Stretch();

        var revive = HudWidgets.BigButton(endLost, "Revive Button", "REVIVE", UiPalette.Go, 40f);
        HudWidgets.AdBadge(revive.Transform, "Revive Video Icon", new Vector2(-18f, -14f), 76f);
        Icon(revive.Transform, SpriteShape.Heart, Color.White, new Vector2(-196f, 0f), 64f).Shadow = true;
        var declineButton = DeclineButton(endLost, "Revive Decline Button");

        // On the canvas, which never switches off: the countdown must keep running whatever the panels do.
        var countdown = scene.Canvas.AddComponent(new LevelFailedCountdownSystem
        {
            reviveDuration = ReviveSeconds,
            textTimer = seconds,
            imageRoundFill = ring,
            buttonRevive = revive,
            offerVisuals = endLost.SceneObject,
        });
        revive.OnClick.AddListener(countdown.ButtonReviveRVCall);
        declineButton.OnClick.AddListener(countdown.NoThanks);
        scene.Revive = countdown;
    }
}
