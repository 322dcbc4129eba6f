namespace Sidestrike.Platform;

/// <summary>
/// Merges the shape renderers below this object into one mesh per material, drawn with this object's
/// transform: scenery that moves only as a whole costs a few draws instead of hundreds. Parts must not move
/// relative to this object; after moving one, call <see cref="ShapeBatch.Rebuild"/>. Material changes show at once.
/// </summary>
public sealed class StaticBatch : ShapeBatch
{
    private protected override void Register(bool add)
    {
        if (add) Runtime.Registry<StaticBatch>().Add(this);
        else Runtime.Registry<StaticBatch>().Remove(this);
    }
}
