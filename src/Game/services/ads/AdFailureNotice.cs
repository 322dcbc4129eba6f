using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>
/// A short floating line over the screen when a rewarded advertisement the player asked for can't play, so the
/// press is answered; whatever the caller does after the failure goes on as before.
/// </summary>
public static class AdFailureNotice
{
    public const string NoConnection = "NO CONNECTION";
    public const string NoVideo = "NO VIDEO RIGHT NOW";

    /// <summary>The line for the kit's error code, or null for a refusal the player need not hear about.</summary>
    public static string? TextFor(int errorCode) => errorCode switch
    {
        AdErrorCodes.NoNetwork => NoConnection,
        // Another advertisement is on screen: the player is already watching one.
        AdErrorCodes.AlreadyShowing => null,
        _ => NoVideo,
    };

    public static void Show(int errorCode)
    {
        var popups = FeedbackPopupSystem.instance;
        if (TextFor(errorCode) is not string text || popups == null) return;
        popups.InitiateFeedBackPopUp(text, popups.PositionOf(popups.SceneObject), 1.6f, 0f, 2f, 0f, true, 1f);
    }
}
