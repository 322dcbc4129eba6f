using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>Where a ray met a collider. Only meaningful when the cast that filled it returned true.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The rigid body of the collider hit, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>World point on the collider's surface.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit surface normal at <see cref="Point"/>, facing the ray.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    public override string ToString() => Collider is null ? "no hit" : $"{Collider} at {Distance:0.###}";
}
