using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>The stage's taste of a super move when its shop button is pressed: one effect per move, by button index.</summary>
public sealed class ShopUiGameVisualFeedbacksControl : Component
{
    private static readonly RuntimeSlot<ShopUiGameVisualFeedbacksControl> Slot = new();

    public static ShopUiGameVisualFeedbacksControl? instance => Slot.Value;

    public ParticleSystem?[] superParticlesShowOff = [];

    protected override void Awake() => Slot.Value = this;

    public void SuperParticlePlay(int index)
    {
        foreach (var p in superParticlesShowOff) p?.Stop();
        if (index >= 0 && index < superParticlesShowOff.Length) superParticlesShowOff[index]?.Play();
    }
}
