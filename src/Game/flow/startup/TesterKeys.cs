using System.Runtime.CompilerServices;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

// The debug shortcuts belong to the tester build: on the desktop the keyboard is the player's.
public static class TesterKeys
{
    private static readonly PerRuntime<StrongBox<bool>> _enabled = new(() => new StrongBox<bool>());

    public static bool Enabled
    {
        get => _enabled.Value.Value;
        set => _enabled.Value.Value = value;
    }

    public static bool GetKeyDown(Key key) => Enabled && Input.GetKeyDown(key);
}
