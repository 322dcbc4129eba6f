namespace Sidestrike.Platform;

/// <summary>
/// Draws the shape renderers below this object merged into a few meshes while every part keeps its own
/// transform and material values (colour, emission, flash, fade), read every frame: an animated character
/// costs a handful of draws instead of one per part. See-through and textured parts are drawn on their own.
/// </summary>
public sealed class DynamicBatch : ShapeBatch
{
    private protected override void Register(bool add)
    {
        if (add) Runtime.Registry<DynamicBatch>().Add(this);
        else Runtime.Registry<DynamicBatch>().Remove(this);
    }
}
