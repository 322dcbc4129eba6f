/*
 * Picks the collider that Ragdoll.AddShape builds for a bone.
 */
namespace Sidestrike.Platform;

/// <summary>
/// Box and Capsule fall back to a sphere when EndOf finds no bone.
/// </summary>
internal enum RagdollShape { Box, Sphere, Capsule }
