namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Several materials' merged parts in one mesh whose vertices carry their material's slot, so one draw takes them all;
/// <see cref="Outlined"/> says which had an outline when merged (their parts are in <see cref="Hull"/>) and
/// <see cref="Specular"/> whether all of them are specular or none.
/// </summary>
internal sealed record SlottedMerge(Material[] Materials, bool[] Outlined, bool Specular, MeshData Surface, MeshData Hull);
