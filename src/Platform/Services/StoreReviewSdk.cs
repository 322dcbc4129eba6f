namespace Sidestrike.Platform;

/// <summary>The store-review service of the runtime running on this thread.</summary>
public static class StoreReviewSdk
{
    public static StoreReview Instance => Runtime.Current.Services.StoreReview;
}
