using Sidestrike.Game.Combat;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The pause menu's card of keys names the player's own keys each time it opens.</summary>
public sealed class KeysCardUi : Component
{
    public Text? sides;
    public Text? super;
    public Text? pause;

    protected override void OnEnable()
    {
        if (sides != null) sides.Value = KeyBindings.NameOf(KeyAction.Left) + " / " + KeyBindings.NameOf(KeyAction.Right);
        if (super != null) super.Value = KeyBindings.NameOf(KeyAction.Super);
        if (pause != null) pause.Value = KeyBindings.NameOf(KeyAction.Pause);
    }
}
