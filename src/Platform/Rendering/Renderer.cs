namespace Sidestrike.Platform;

/// <summary>What every renderer shares: a material that may be shared with others, and a private copy on demand.</summary>
public abstract class Renderer : Component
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
            MaterialChanged();
        }
    }

    /// <summary>
    /// This renderer's own material: on first use a copy of the shared one replaces it, so that a change here
    /// (a hit flash, a fade) affects this renderer alone. Setting it hands the renderer a material of its own.
    /// </summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                shared = new Material(SharedMaterial) { Name = SharedMaterial.Name + " (Instance)" };
                ownsMaterial = true;
                MaterialChanged();
            }
            return shared!;
        }
        set
        {
            shared = value;
            ownsMaterial = true;
            MaterialChanged();
        }
    }

    /// <summary>Called when the material object changes, for renderers that cache it.</summary>
    private protected virtual void MaterialChanged() { }
}
