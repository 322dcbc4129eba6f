/*
 * Builds the advertisement screens in code, then shows and hides them by switching scene objects
 * on and off. Build creates the whole tree, hides it and wires the taps on the card, the close
 * button and the banner to the KitAds it is given. ShowLoading opens the full screen, so it comes
 * first; ShowAd, ShowCountdown and ShowRewardGranted then only change the status line or play a
 * sound, and HideAd ends the display. No timing or reward rule is kept here. The banner is
 * switched separately.
 */
using System.Globalization;
using System.Numerics;
using static Sidestrike.Platform.OverlayWidgets;

namespace Sidestrike.Platform;

/// <summary>
/// The advertisement stand-in's screens on a canvas above every other: a dim backdrop that takes the pointer, a card
/// with the countdown and a close button, and a banner strip at the bottom. Without a window they exist undrawn.
/// </summary>
public sealed class AdOverlay : Component
{
    public const int CanvasSortOrder = 30000;
    private static readonly Color CloseFace = Color.FromHex("#FF4B55");

    /// <summary>
    /// Filled in by Build after AddComponent has returned; an overlay added any other way would
    /// hold nulls, and its properties would throw.
    /// </summary>
    private KitAds ads = null!;
    private SceneObject fullScreen = null!;
    private SceneObject closeButton = null!;
    private SceneObject bannerStrip = null!;
    private Text title = null!;
    private Text status = null!;

    public bool IsFullScreenShown => fullScreen.ActiveSelf;
    /// <summary>
    /// The button's own flag: HideAd does not touch it, so it can stay true while the full screen
    /// is hidden.
    /// </summary>
    public bool IsCloseButtonShown => closeButton.ActiveSelf;
    public bool IsBannerShown => bannerStrip.ActiveSelf;
    public string TitleText => title.Value;
    public string StatusText => status.Value;

    /// <summary>The close button's click, for callers without a pointer.</summary>
    public Button CloseButton => closeButton.GetComponent<Button>()!;

    internal static AdOverlay Build(Runtime runtime, KitAds ads)
    {
        var root = Root(runtime, "TamselKit Ads", CanvasSortOrder);
        var overlay = root.AddComponent<AdOverlay>();
        overlay.ads = ads;

        var full = Stretched(root, "Advertisement");
        // The backdrop has an image but no button, so a tap beside the card neither counts as a
        // click nor closes the advertisement.
        var backdrop = full.AddComponent<Image>();
        backdrop.Color = Backdrop;

        var card = Widget(full, "Advertisement Card", new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(760f, 980f));
        var face = card.AddComponent<Image>();
        face.Color = CardFace;
        face.CornerRadius = 22f;
        face.Shadow = true;
        face.GradientBottom = CardBottom;
        face.OutlineColor = Color.White.WithAlpha(0.24f);
        face.OutlineWidth = 3f;
        var badge = Widget(card, "Advertisement Badge", new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(240f, 240f)).AddComponent<Image>();
        badge.Sprite = Sprite.Of(SpriteShape.Circle);
        badge.Color = Accent;
        badge.Shadow = true;
        // Leaves the pointer to the card face below, whose button reports the tap.
        badge.RaycastTarget = false;
        var play = Widget(badge.SceneObject, "Play", new Vector2(0.5f, 0.5f), new Vector2(12f, 0f), new Vector2(120f, 120f)).AddComponent<Image>();
        play.Sprite = Sprite.Of(SpriteShape.Play);
        play.RaycastTarget = false;
        Label(card, "Tap the card to learn more", 36f, new Vector2(0f, -400f)).Color = Color.White.WithAlpha(0.6f);
        var tap = card.AddComponent<Button>();
        tap.Style = ButtonStyle.Flat;
        tap.TargetGraphic = face;
        tap.OnClick.AddListener(ads.Click);
        // Below the close button's row, so the two never meet.
        overlay.title = Label(card, "Advertisement", 80f, new Vector2(0f, 280f), 600f, 110f);
        overlay.status = Label(card, "", 72f, new Vector2(0f, -110f));

        var close = Widget(card, "Close Button", new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(120f, 120f));
        // Makes the -30 offsets count from the button's own top right corner. On the 980 high card
        // the button then spans 340 to 460 above the centre, while the title, centred at 280 and
        // 110 high, ends at 335.
        close.GetComponent<RectTransform>()!.Pivot = new Vector2(1f, 1f);
        var closeFace = close.AddComponent<Image>();
        closeFace.Sprite = Sprite.Of(SpriteShape.Circle);
        closeFace.Color = CloseFace;
        var closeClick = close.AddComponent<Button>();
        closeClick.TargetGraphic = closeFace;
        closeClick.OnClick.AddListener(() => ads.Close());
        var cross = Widget(close, "Cross", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f)).AddComponent<Image>();
        cross.Sprite = Sprite.Of(SpriteShape.Cross);
        cross.RaycastTarget = false;

        // A child of the root, not of the full screen, so hiding an advertisement leaves the
        // banner as it was.
        var strip = new SceneObject(runtime, "Banner", root.Transform);
        var stripRect = strip.AddComponent<RectTransform>();
        stripRect.AnchorMin = new Vector2(0f, 0f);
        stripRect.AnchorMax = new Vector2(1f, 0f);
        stripRect.Pivot = new Vector2(0.5f, 0f);
        stripRect.AnchoredPosition = Vector2.Zero;
        // The anchors span the full width, so 0 adds nothing to it; vertically they coincide, so
        // 150 is the height, growing up from the bottom edge.
        stripRect.SizeDelta = new Vector2(0f, 150f);
        var stripFace = strip.AddComponent<Image>();
        stripFace.Color = CardFace;
        var stripTap = strip.AddComponent<Button>();
        stripTap.Style = ButtonStyle.Flat;
        stripTap.TargetGraphic = stripFace;
        stripTap.OnClick.AddListener(ads.Click);
        Label(strip, "Advertisement", 48f, Vector2.Zero);

        full.SetActive(false);
        strip.SetActive(false);
        overlay.fullScreen = full;
        overlay.closeButton = close;
        overlay.bannerStrip = strip;
        return overlay;
    }

    /// <summary>
    /// Resets title, status and close button before the screen appears, so nothing remains from the
    /// previous advertisement, such as "Reward granted".
    /// </summary>
    internal void ShowLoading(AdFormat format, bool closable)
    {
        title.Value = format == AdFormat.Rewarded ? "Advertisement" : "Sponsored";
        SetStatus("Loading…", Color.White);
        closeButton.SetActive(closable);
        fullScreen.SetActive(true);
    }

    /// <summary>
    /// Other formats keep "Loading…" until the next status call, such as ShowCountdown; the sound
    /// plays for every format.
    /// </summary>
    internal void ShowAd(AdFormat format)
    {
        if (format == AdFormat.Interstitial) SetStatus("Your game could be here", Color.White);
        Runtime.Audio.Play(Runtime.Audio.AdCue);
    }

    internal void ShowCountdown(int secondsLeft) =>
        SetStatus("Reward in " + secondsLeft.ToString(CultureInfo.InvariantCulture), Accent);

    internal void ShowRewardGranted() => SetStatus("Reward granted", Go);

    internal void ShowClose(bool shown) => closeButton.SetActive(shown);

    internal void HideAd() => fullScreen.SetActive(false);

    internal void ShowBanner(bool shown) => bannerStrip.SetActive(shown);

    private void SetStatus(string value, Color color)
    {
        status.Value = value;
        status.Color = color;
    }
}
