using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Puts a blend of <see cref="mesh0"/> and <see cref="mesh1"/> (same vertex count) at <see cref="progress"/> into
/// this object's mesh filter, added on wake when missing. Only <see cref="MorfNow"/> blends; nothing calls it each frame.
/// </summary>
public sealed class InstantMeshMorf : Component
{
    public Mesh? mesh0;
    public Mesh? mesh1;
    public float progress;
    private MeshFilter filter = null!;

    protected override void Awake() => filter = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();

    public void MorfNow()
    {
        if (mesh0 == null || mesh1 == null)
        {
            Log.Error("InstantMeshMorf on " + Name + " lacks mesh0 or mesh1: nothing blended.");
            return;
        }
        if (mesh0.VertexCount != mesh1.VertexCount)
        {
            Log.Error("mesh vertex count dont match");
            return;
        }
        int n = mesh0.VertexCount;
        var positions = new Vector3[n];
        var normals = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            positions[i] = Vector3.Lerp(mesh0.Positions[i], mesh1.Positions[i], progress);
            normals[i] = Vector3.Lerp(mesh0.Normals[i], mesh1.Normals[i], progress);
        }
        var blend = mesh0.Copy();
        blend.SetVertices(positions);
        blend.SetNormals(normals);
        // Replacing the filter's mesh releases the old one: the window frees its GPU copy on the next frame.
        filter.Mesh = blend;
    }
}
