using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// The UI's quads in one vertex buffer of our own: filled on the CPU through a frame, sent in one upload and drawn
/// with raylib's default shader in one draw per run of the same texture and clip, instead of a native call per vertex.
/// </summary>
internal sealed unsafe class UiVertexBuffer : IDisposable
{
    // 16-bit indices, as raylib's element draw takes them.
    private const int MaxQuads = 16384;
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    // In front of the near plane of raylib's 2D projection (z 0 to -1), as its own batch draws.
    private const float Depth = -0.5f;
    private readonly Vertex[] vertices = new Vertex[MaxQuads * 4];
    private readonly List<Run> runs = new();
    private int count;
    private uint vao, vbo, ebo;
    private uint texture;
    private Rect? clip;

    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex
    {
        public float X, Y, Z, U, V;
        public uint Rgba;
    }

    /// <summary>Quads from <see cref="FirstQuad"/> on share a texture and a clip (window pixels from the top left).</summary>
    private readonly record struct Run(int FirstQuad, uint Texture, Rect? Clip);

    /// <summary>Starts a frame's quads, sampling <paramref name="atlas"/>.</summary>
    public void Begin(uint atlas)
    {
        if (vao == 0) Create();
        count = 0;
        runs.Clear();
        texture = atlas;
        clip = null;
        runs.Add(new Run(0, atlas, null));
    }

    /// <summary>Quads from here on sample <paramref name="id"/>.</summary>
    public void SetTexture(uint id)
    {
        if (id == texture) return;
        texture = id;
        StartRun();
    }

    /// <summary>Quads from here on are clipped to <paramref name="pixels"/> (window pixels from the top left), or not at all.</summary>
    public void SetClip(Rect? pixels)
    {
        clip = pixels;
        StartRun();
    }

    /// <summary>Adds one vertex; every four make a quad (a triangle repeats its last vertex).</summary>
    public void Add(float x, float y, float u, float v, uint rgba)
    {
        // A full buffer is drawn and started again, so the order on screen holds.
        if (count == vertices.Length)
        {
            Draw();
            count = 0;
            runs.Clear();
            runs.Add(new Run(0, texture, clip));
        }
        ref var p = ref vertices[count++];
        p.X = x; p.Y = y; p.Z = Depth; p.U = u; p.V = v; p.Rgba = rgba;
    }

    /// <summary>Uploads the frame's quads and draws them run by run, both windings (also when a full buffer is drawn mid-frame).</summary>
    public void Draw()
    {
        int quads = count / 4;
        if (quads == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        fixed (Vertex* data = vertices) Rlgl.UpdateVertexBuffer(vbo, data, quads * 4 * sizeof(Vertex), 0);
        uint shader = Rlgl.GetShaderIdDefault();
        int* locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(vao);
        Rlgl.ActiveTextureSlot(0);
        for (int i = 0; i < runs.Count; i++)
        {
            int first = runs[i].FirstQuad, last = i + 1 < runs.Count ? runs[i + 1].FirstQuad : quads;
            if (last <= first) continue;
            Rlgl.EnableTexture(runs[i].Texture);
            if (runs[i].Clip is Rect c) global::Raylib_cs.Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)c.Width, (int)c.Height);
            Rlgl.DrawVertexArrayElements(first * 6, (last - first) * 6, null);
            if (runs[i].Clip != null) global::Raylib_cs.Raylib.EndScissorMode();
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (vao == 0) return;
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
        vao = vbo = ebo = 0;
    }

    private void StartRun()
    {
        int first = count / 4;
        // A run that drew nothing yet is taken over rather than left empty.
        if (runs.Count > 0 && runs[^1].FirstQuad == first) runs[^1] = new Run(first, texture, clip);
        else runs.Add(new Run(first, texture, clip));
    }

    private void Create()
    {
        var indices = new ushort[MaxQuads * 6];
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (ushort)v; indices[i + 1] = (ushort)(v + 1); indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v; indices[i + 4] = (ushort)(v + 2); indices[i + 5] = (ushort)(v + 3);
        }
        int* locs = Rlgl.GetShaderLocsDefault();
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, vertices.Length * sizeof(Vertex), true);
        int stride = sizeof(Vertex);
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 3, GlFloat, false, stride, 0);
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, stride, 3 * sizeof(float));
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, stride, 5 * sizeof(float));
        fixed (ushort* data = indices) ebo = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int size, int type, bool normalized, int stride, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, size, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }
}
