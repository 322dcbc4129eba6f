using Sidestrike.Platform;

namespace Sidestrike.Game.Tests.Lib;

// A component that only owns things: actions, routines, children.
public sealed class Probe : Component
{
}
