namespace Sidestrike.Game.Visuals;

/// <summary>Something over the face: dark glasses, a burglar's eye mask, or a ninja's wrap that leaves only the eyes.</summary>
public enum FaceCover
{
    None,
    Shades,
    EyeMask,
    Ninja,
}
