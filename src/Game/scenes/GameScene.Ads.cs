using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Services;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using VESK;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    /// <summary>
    /// The advertisement placements, the delayed-activity service the decline buttons wait on, and the preview
    /// player of the unlock pop-ups. The decline buttons and reward icons are hung on by the panels that own them.
    /// </summary>
    static partial void BuildAds(GameSceneParts scene)
    {
        var ads = new SceneObject("AdPlacements");
        ads.AddComponent<RVAdShowManager>();
        ads.AddComponent<InterstitialAdShowManager>();
        ads.AddComponent(new NoThanksDelayingManager
        {
            noThanksButton2xIncome = scene.IncomeDecline,
            noThanksButtonSuperUnlocked = scene.SuperDecline,
            noThanksButtonBonusLevel = scene.BonusDecline,
            noThanksButtonSkinUnlocked = scene.SkinDecline,
            noThanksButtonWeaponUnlocked = scene.WeaponDecline,
        });
        ads.AddComponent(new DisappearingRvIconInCasesManager { rvIconIcomeMul = scene.IncomeAdBadge, rvIconSuperUnlock = scene.SuperAdBadge });
        // Asks for tracking consent where the platform wants it, then starts product analytics.
        ads.AddComponent<MyScript>();
        new SceneObject("DelayedActivities").AddComponent(new DelayedActivityAssignManager
        {
            delayedActivityHolder = new Template("DelayedActivityHolder", o => o.AddComponent<DelayedActivityHolder>()),
        });
        var player = PreviewPlayer(scene.Canvas);
        HoldPreviewWeapons(player, scene.WeaponClips);
        scene.VideoClips = ads.AddComponent(new VideoClipAssignManager
        {
            videoPlayer = player,
            superVideoClips = SuperClips(scene.Supers.superMovesAvailable),
            weaponVideoClips = scene.WeaponClips,
        });
    }

    // The view's size on the 560 × 380 panel, in pixels at the reference height.
    private const int PreviewWidth = 528, PreviewHeight = 308;

    private static VideoClip Clip(string title, string trigger) => new() { title = title, trigger = trigger };

    /// <summary>A framed screen with the live view of the preview stage, the clip's title and a bar that runs through each pass.</summary>
    private static VideoPlayer PreviewPlayer(SceneObject? canvas)
    {
        var screen = canvas == null
            ? new SceneObject("Preview Video")
            : Widget(canvas.Transform, "Preview Video", Centre, Centre, new Vector2(0f, 120f), new Vector2(560f, 380f));
        var face = Fill(screen, UiPalette.Ink, 24f);
        face.OutlineColor = UiPalette.Hairline;
        face.OutlineWidth = 4f;
        face.RaycastTarget = false;
        var (camera, animator) = PreviewStage.Build(PreviewWidth, PreviewHeight);
        var view = Image(Stretched(screen.Transform, "Preview View", 0f), new Sprite("Preview", camera.TargetTexture!), Color.White);
        view.RectTransform.Stretch(16f, 16f, 56f, 16f);
        view.RaycastTarget = false;
        var title = Label(screen.Transform, "", 44f, TextAnchor.MiddleCenter);
        title.Color = UiPalette.Gold;
        title.RectTransform.Stretch(bottom: 300f, top: 16f);
        title.AutoSize = true;
        var bar = Widget(screen.Transform, "Preview Progress", BottomCentre, BottomCentre, new Vector2(0f, 28f), new Vector2(480f, 14f));
        var fill = Fill(bar, UiPalette.Gold, 7f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return screen.AddComponent(new VideoPlayer { titleText = title, progressFill = fill, previewCamera = camera, previewAnimator = animator });
    }
}
