/*
 * Publishes itself through a static slot in Awake so that other code can switch the parent object
 * on and off; without a parent object both calls do nothing.
 */
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The area-cleared banner; a new level always starts without it.</summary>
public sealed class LevelEndAreaClearedUi : Component
{
    private static readonly RuntimeSlot<LevelEndAreaClearedUi> Slot = new();

    public static LevelEndAreaClearedUi? instance => Slot.Value;

    public SceneObject? parentUi;

    protected override void Awake() => Slot.Value = this;

    public void AppearAreaClearedUi() => parentUi?.SetActive(true);

    public void DisappearAreaClearedUi() => parentUi?.SetActive(false);
}
