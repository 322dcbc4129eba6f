using System.Collections;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>
/// The rating prompt: its panel comes when the player moves on from the first level, and once more when a day has
/// passed since installation; its rating button opens the store's review flow. Once "reviewDone" is stored it never
/// comes again.
/// </summary>
public sealed class AppReviewPromptManager : Component
{
    public const string DoneKey = "reviewDone";

    private static readonly RuntimeSlot<AppReviewPromptManager> Slot = new();

    public static AppReviewPromptManager? instance => Slot.Value;

    public SceneObject? panelReviewPrompt;
    public int reviewDone;

    /// <summary>The panel's line that the rating needs a network; shown after a press without one.</summary>
    public SceneObject? noNetworkLine;

    private StoreReview? _reviewManager;
    private ReviewInfo? _playReviewInfo;

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        reviewDone = Prefs.GetInt(DoneKey, 0);
        DisAppearReviewPanel();
        if (reviewDone == 0 && UiManage.instance is { } ui) ui.actionJustBeforeLevelEnd += AppReviewPromptAppearOrNot;
    }

    /// <summary>Run by the next-level button before the level moves on.</summary>
    public void AppReviewPromptAppearOrNot()
    {
        if (GameManagementMain.instance?.levelIndexDisplayed == 0) AppearReviewPanel();
        if (reviewDone == 0 && DateTimeDetectionSystem.instance?.CheckADayPassedOrNot() == true)
        {
            AppearReviewPanel();
            CountReviewAsDone();
        }
    }

    public void ButtonRatingFun()
    {
        if (!RVAdShowManager.InternetIsAvailableOrNot())
        {
            noNetworkLine?.SetActive(true);
            return;
        }
        DisAppearReviewPanel();
        StartRoutine(RequestReviews());
        CountReviewAsDone();
    }

    public void AppearReviewPanel()
    {
        noNetworkLine?.SetActive(false);
        panelReviewPrompt?.SetActive(true);
    }

    public void DisAppearReviewPanel() => panelReviewPrompt?.SetActive(false);

    public void CountReviewAsDone()
    {
        Prefs.SetInt(DoneKey, 1);
        reviewDone = Prefs.GetInt(DoneKey, 0);
        if (UiManage.instance is { } ui) ui.actionJustBeforeLevelEnd -= AppReviewPromptAppearOrNot;
    }

    /// <summary>The store's flow: ask for it, launch it with what came back, wait for the player; an error ends it quietly.</summary>
    private IEnumerator RequestReviews()
    {
        _reviewManager = StoreReviewSdk.Instance;
        var request = _reviewManager.RequestReviewFlow();
        yield return new WaitUntil(() => request.IsDone);
        if (request.Error != null) yield break;
        _playReviewInfo = request.Result;
        var launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        yield return new WaitUntil(() => launch.IsDone);
        _playReviewInfo = null;
    }
}
