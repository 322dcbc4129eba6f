using System.Numerics;
using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;

namespace Sidestrike.Bench;

/// <summary>One mesh draw of the bare loop: a shape's uploaded mesh, a frozen copy of its material, its world matrix, texture and tint.</summary>
internal readonly record struct BareShape(GpuMesh Mesh, Material Material, Matrix4x4 World, uint? Texture, Color Tint);
