using Sidestrike.Game.Combat;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The scene-wide holder of the hero's main components; the hero's others are looked up on its object.</summary>
public sealed class ReferenceMaster : Component
{
    private static readonly RuntimeSlot<ReferenceMaster> Slot = new();

    public static ReferenceMaster? instance => Slot.Value;

    public HeroHealth? heroHealth;
    public HeroAnimControl? heroAnimControl;

    /// <summary>The super dial the hits charge; handed in by the scene.</summary>
    public SuperMoveUiManage? superMoveUiManage;

    protected override void Awake()
    {
        Slot.Value = this;
        heroHealth = Runtime.FindFirst<HeroHealth>(includeInactive: true);
        if (heroHealth == null) Log.Warning("ReferenceMaster finds no HeroHealth in the scene.");
        heroAnimControl = Runtime.FindFirst<HeroAnimControl>(includeInactive: true);
        if (heroAnimControl == null) Log.Warning("ReferenceMaster finds no HeroAnimControl in the scene.");
    }
}
