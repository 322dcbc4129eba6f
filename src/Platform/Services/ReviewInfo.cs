namespace Sidestrike.Platform;

/// <summary>The ticket a review request hands out; the review flow is launched with it, once.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo(StoreReview owner) => Owner = owner;

    internal StoreReview Owner { get; }

    internal bool Used { get; set; }
}
