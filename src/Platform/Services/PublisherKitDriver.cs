namespace Sidestrike.Platform;

/// <summary>Gives the publisher kit its frame: real seconds, so a frozen game still counts advertisement time.</summary>
[ExecutionOrder(-10000)]
internal sealed class PublisherKitDriver(PublisherKit kit) : Component
{
    protected internal override void Update() => kit.Update(Runtime.Clock.UnscaledDeltaTime);
}
