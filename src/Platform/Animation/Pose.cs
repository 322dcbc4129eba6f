using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>A pose of a controller's bone table relative to rest: a key rotation and offset per bone, and whether anything keys it.</summary>
internal sealed class Pose(int bones)
{
    public readonly Quaternion[] Rotations = new Quaternion[bones];
    public readonly Vector3[] Offsets = new Vector3[bones];
    public readonly bool[] Keyed = new bool[bones];

    public void Sample(ClipPlan clip, double time)
    {
        Array.Clear(Keyed);
        float t = clip.LocalTime(time);
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Length; i++)
        {
            var track = tracks[i];
            Rotations[track.Bone] = track.Rotation(t);
            Offsets[track.Bone] = track.Offset(t);
            Keyed[track.Bone] = true;
        }
    }

    /// <summary>Blends <paramref name="from"/> toward this pose by <paramref name="weight"/>; a bone only one side keys keeps that side's value.</summary>
    public void BlendFrom(Pose from, float weight)
    {
        for (int i = 0; i < Keyed.Length; i++)
            Blend(from.Keyed[i], from.Rotations[i], from.Offsets[i], weight, ref Keyed[i], ref Rotations[i], ref Offsets[i]);
    }

    /// <summary>One bone of <see cref="BlendFrom"/>: the "from" side's key blended into <paramref name="keyed"/>, <paramref name="rotation"/> and <paramref name="offset"/>.</summary>
    public static void Blend(bool fromKeyed, Quaternion fromRotation, Vector3 fromOffset, float weight,
        ref bool keyed, ref Quaternion rotation, ref Vector3 offset)
    {
        if (!fromKeyed) return;
        if (keyed)
        {
            rotation = Quaternion.Slerp(fromRotation, rotation, weight);
            offset = Vector3.Lerp(fromOffset, offset, weight);
        }
        else
        {
            rotation = fromRotation;
            offset = fromOffset;
            keyed = true;
        }
    }

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Rotations, Rotations, Rotations.Length);
        Array.Copy(other.Offsets, Offsets, Offsets.Length);
        Array.Copy(other.Keyed, Keyed, Keyed.Length);
    }

    /// <summary>Bone <paramref name="i"/>'s key rotation and offset, rest (identity, zero) when unkeyed.</summary>
    public void Get(int i, out Quaternion rotation, out Vector3 offset)
    {
        if (Keyed[i])
        {
            rotation = Rotations[i];
            offset = Offsets[i];
        }
        else
        {
            rotation = Quaternion.Identity;
            offset = Vector3.Zero;
        }
    }
}
