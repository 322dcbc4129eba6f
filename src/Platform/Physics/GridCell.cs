namespace Sidestrike.Platform;

/// <summary>One cell of the collider grid: the first collider filed in it and the grid's change count when something in it last changed.</summary>
internal struct GridCell
{
    public Collider? Head;
    public long Changed;
}
