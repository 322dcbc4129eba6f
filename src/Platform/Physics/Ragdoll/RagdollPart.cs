namespace Sidestrike.Platform;

/// <summary>
/// One body of a ragdoll: the bone it sits on, the bone it reaches to, its shape, its share of the total mass, its
/// thickness (a capsule's radius per metre of its length, a box's depth per metre of its width, a ball's radius per
/// metre from the bone above) and, for the trunk, the pair of bones whose distance gives its width.
/// </summary>
internal readonly record struct RagdollPart(
    string Bone, string? End, RagdollShape Shape, float MassShare, float Thickness, string? WidthLeft = null, string? WidthRight = null);
