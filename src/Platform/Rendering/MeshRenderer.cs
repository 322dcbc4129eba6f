namespace Sidestrike.Platform;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object, moved by the transform, in its material; nothing
/// without one. It joins no batch and draws no outline hull; see-through ones draw after the sorted shapes.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    protected internal override void OnEnable() => Runtime.Registry<MeshRenderer>().Add(this);

    protected internal override void OnDisable() => Runtime.Registry<MeshRenderer>().Remove(this);
}
