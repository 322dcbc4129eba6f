namespace Sidestrike.Platform;

/// <summary>
/// The store's in-app review service, our stand-in: a request needs a network and hands out a ticket; launching the
/// flow with it shows a rating dialog (stars, submit, not now) over the game and ends when the player answers. The
/// answer is stored, and like a store that has its rating, later launches end at once without the dialog.
/// </summary>
public sealed class StoreReview
{
    /// <summary>The stored answer: 1 to 5 stars, or 0 for "not now".</summary>
    public const string AnswerKey = "storeReviewAnswer";

    private readonly Runtime runtime;
    private RatingOverlay? overlay;
    private ReviewOperation? launching;

    internal StoreReview(Runtime runtime) => this.runtime = runtime;

    public bool IsAnswered => runtime.Store.HasKey(AnswerKey);

    /// <summary>The stars given; 0 after "not now", null before an answer.</summary>
    public int? Answer => IsAnswered ? runtime.Store.GetInt(AnswerKey, 0) : null;

    public bool IsDialogShown => overlay?.IsShown ?? false;

    /// <summary>The dialog's screen, once it has been shown.</summary>
    public RatingOverlay? Overlay => overlay;

    public ReviewOperation RequestReviewFlow()
    {
        var op = new ReviewOperation();
        if (runtime.Reachability == NetworkReachability.NotReachable) op.Fail("no network");
        else op.Succeed(new ReviewInfo(this));
        return op;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo? info)
    {
        var op = new ReviewOperation();
        if (info == null || info.Owner != this || info.Used)
        {
            op.Fail("the review info is missing or already used");
            return op;
        }
        info.Used = true;
        if (IsAnswered || launching != null)
        {
            // The store decides: no dialog now, and the flow ends as if it had run.
            op.Succeed(null);
            return op;
        }
        launching = op;
        (overlay ??= RatingOverlay.Build(runtime, this)).Show();
        return op;
    }

    /// <summary>The dialog's answer: <paramref name="stars"/> 1 to 5, or 0 for "not now".</summary>
    public void Submit(int stars)
    {
        if (launching == null) return;
        if (stars is < 0 or > 5)
        {
            runtime.Log.Warning("StoreReview: " + stars + " stars is not 0 to 5; the answer is not kept.");
            return;
        }
        runtime.Store.SetInt(AnswerKey, stars);
        runtime.Log.Info(stars == 0 ? "StoreReview: not now." : "StoreReview: rated " + stars + " stars.");
        overlay?.Hide();
        var op = launching;
        launching = null;
        op.Succeed(null);
    }
}
