namespace Sidestrike.Platform;

/// <summary>A step of the store's review flow that ends later: wait until <see cref="IsDone"/>, then read <see cref="Error"/>.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }

    /// <summary>Why the step failed; null when it went through.</summary>
    public string? Error { get; private set; }

    /// <summary>The request's ticket for the launch; null on the launch itself and after an error.</summary>
    public ReviewInfo? Result { get; private set; }

    internal void Succeed(ReviewInfo? result)
    {
        Result = result;
        IsDone = true;
    }

    internal void Fail(string error)
    {
        Error = error;
        IsDone = true;
    }
}
