using System;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The model of a hero weapon under the object the weapon system moves: held in the hand at its grip, and in
/// the air spun about its own centre with its broad side to the camera, so a throw reads from the street's view.
/// </summary>
public sealed class HeroWeaponVisual : Component
{
    /// <summary>Where the model sits on the hand's anchor, and how it is turned there.</summary>
    public Vector3 holdPosition;
    public Quaternion holdRotation = Quaternion.Identity;

    /// <summary>Whole turns on the way out, so the weapon comes back upright.</summary>
    public int spinTurns = 2;

    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>
    /// In the grip; on the left hand (<paramref name="mirrored"/>) as the mirror image of the right-hand grip, since the
    /// mirrored clips move the left hand as the right one's reflection while both anchors are turned alike.
    /// </summary>
    public void Hold(bool mirrored)
    {
        if (!mirrored)
        {
            Transform.LocalPosition = holdPosition;
            Transform.LocalRotation = holdRotation;
            return;
        }
        // Reflected through the anchor's x-y plane, then turned half round its length, which the weapons' own symmetry allows.
        var q = holdRotation;
        Transform.LocalPosition = new Vector3(holdPosition.X, holdPosition.Y, -holdPosition.Z);
        Transform.LocalRotation = new Quaternion(-q.X, -q.Y, q.Z, q.W) * HalfTurn;
    }

    /// <summary>Spun <paramref name="progress"/> of the way through its turns, forward to the thrown side (+1 right, −1 left).</summary>
    public void Spin(float progress, float side)
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * progress * spinTurns * MathF.Tau);
    }
}
