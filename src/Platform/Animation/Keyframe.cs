using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// A bone's pose at <see cref="Time"/>, relative to its rest pose: a rotation, an offset, or both; a channel
/// left null is interpolated between the keys that have it. <see cref="Ease"/> eases the motion into this key.
/// </summary>
public sealed class Keyframe
{
    public float Time { get; set; }
    public Quaternion? Rotation { get; set; }
    public Vector3? Offset { get; set; }
    public bool Ease { get; set; }

    /// <summary>The rotation as Euler angles in degrees (x pitch, y yaw, z roll), as <see cref="Rotations.Euler(Vector3)"/> reads them.</summary>
    public Vector3? EulerDegrees
    {
        get => Rotation is { } q ? Rotations.ToEuler(q) : null;
        set => Rotation = value is { } e ? Rotations.Euler(e) : null;
    }
}
