namespace Sidestrike.Platform;

/// <summary>
/// Unit shapes that a <see cref="ShapeRenderer"/> draws, centred on the object and scaled by its transform:
/// a 1×1×1 box, a sphere of diameter 1, a cylinder and a cone of diameter 1 and height 1 (the cone's tip up),
/// a capsule of diameter 1 and height 2, a 1×1 plane in x and z facing +y, and a 1×1×1 box with rounded upright
/// edges and softened top and bottom rims. A limb is a cylinder whose outline is an open sleeve: its ends sit in
/// joints, and a hull cap there would draw a ring across the joint.
/// </summary>
public enum Shape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
    RoundedBox,
    Limb,
}
