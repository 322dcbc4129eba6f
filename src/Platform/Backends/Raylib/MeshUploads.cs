using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// The GPU copy of each mesh renderer's mesh: uploaded when the filter's mesh or its version changes, freed when
/// the mesh is replaced or removed and when the renderer is destroyed.
/// </summary>
internal sealed class MeshUploads : IDisposable
{
    private readonly Dictionary<MeshRenderer, (Mesh Mesh, int Version, GpuMesh Gpu)> uploads = new();
    private readonly List<MeshRenderer> gone = new();

    /// <summary>What <paramref name="r"/> draws now, or null when its object holds no mesh.</summary>
    public GpuMesh? Get(MeshRenderer r)
    {
        var mesh = r.GetComponent<MeshFilter>()?.Mesh;
        if (uploads.TryGetValue(r, out var up))
        {
            if (mesh != null && up.Mesh == mesh && up.Version == mesh.Version) return up.Gpu;
            up.Gpu.Dispose();
            uploads.Remove(r);
        }
        if (mesh == null) return null;
        var gpu = new GpuMesh(ToData(mesh));
        uploads[r] = (mesh, mesh.Version, gpu);
        return gpu;
    }

    private static MeshData ToData(Mesh mesh)
    {
        var data = new MeshData();
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        for (int i = 0; i < positions.Length; i++) data.AddVertex(positions[i], normals[i], Vector2.Zero);
        // Taken as wound, not through AddTriangle: the mesh's own winding decides its front.
        foreach (int index in mesh.Indices) data.Indices.Add(index);
        return data;
    }

    public void EvictDestroyed()
    {
        gone.Clear();
        foreach (var r in uploads.Keys)
            if (r.IsDestroyed) gone.Add(r);
        foreach (var r in gone)
        {
            uploads[r].Gpu.Dispose();
            uploads.Remove(r);
        }
    }

    public void Dispose()
    {
        foreach (var up in uploads.Values) up.Gpu.Dispose();
        uploads.Clear();
    }
}
