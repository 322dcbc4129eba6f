namespace Sidestrike.Platform;

public sealed class UiSystem
{
    private readonly Runtime runtime;
    internal UiSystem(Runtime runtime) => this.runtime = runtime;
    internal void DispatchPointer() { _ = runtime; }
}
