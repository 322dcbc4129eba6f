using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>The gift's scene values gathered in one place for the designer; no code reads them.</summary>
public sealed class FreeGiftItem : Component
{
    public float rewardDollarAmmount;
    public SceneObject? buttonClaimVisual;
    public SceneObject? buttonClaimOriginal;
    public Text? textCountdownTimer;
    public float sec;
    public float m;
}
