namespace Sidestrike.Platform.Raylib;

/// <summary>The parts of a static batch that share <see cref="Material"/>, merged in the batch's local space; the hull holds the outlined ones.</summary>
internal sealed record MaterialMerge(Material Material, MeshData Surface, MeshData? Hull);
