namespace Sidestrike.Platform;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object, moved by the transform, in its material; nothing
/// without one. It joins no batch and draws no outline hull; see-through ones draw after the sorted shapes.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material? shared;
    private bool ownsMaterial;

    /// <summary>The material this renderer draws with, possibly shared with others.</summary>
    public Material SharedMaterial
    {
        get => shared ??= new Material("Default");
        set
        {
            shared = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: on first use a copy of the shared one replaces it, so a change here affects this renderer alone.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                shared = new Material(SharedMaterial) { Name = SharedMaterial.Name + " (Instance)" };
                ownsMaterial = true;
            }
            return shared!;
        }
        set
        {
            shared = value;
            ownsMaterial = true;
        }
    }

    protected internal override void OnEnable() => Runtime.Registry<MeshRenderer>().Add(this);

    protected internal override void OnDisable() => Runtime.Registry<MeshRenderer>().Remove(this);
}
