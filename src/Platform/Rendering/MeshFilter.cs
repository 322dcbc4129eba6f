namespace Sidestrike.Platform;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>Replacing it lets the window free the GPU copy of the mesh it held.</summary>
    public Mesh? Mesh { get; set; }
}
