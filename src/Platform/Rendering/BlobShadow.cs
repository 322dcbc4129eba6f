using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>A soft dark disc on the ground under the object, darkest in the middle and fading to nothing at the rim.</summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius at scale 1; the object's x and z scale widen it.</summary>
    public float Radius { get; set; } = 0.55f;
    /// <summary>Opacity in the middle.</summary>
    public float Opacity { get; set; } = 0.7f;
    public Color Color { get; set; } = Color.FromHex("#181028");
    /// <summary>Height of the ground; the disc floats a little above it.</summary>
    public float GroundHeight { get; set; }
    /// <summary>The transform whose x and z place the disc (a character's hips follow the body); this object's when null.</summary>
    public Transform? Anchor { get; set; }

    /// <summary>Where the disc's centre lies this frame.</summary>
    public Vector3 Center
    {
        get
        {
            var p = (Anchor ?? Transform).Position;
            return new Vector3(p.X, GroundHeight + 0.02f, p.Z);
        }
    }

    protected internal override void OnEnable() => Runtime.Registry<BlobShadow>().Add(this);
    protected internal override void OnDisable() => Runtime.Registry<BlobShadow>().Remove(this);
}
