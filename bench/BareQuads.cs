using System.Collections.Generic;
using System.Numerics;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using Rlgl = Raylib_cs.Rlgl;

namespace Sidestrike.Bench;

/// <summary>Camera-facing quads (particles, trail segments) of one texture and blend, streamed through raylib's batch in one run each frame.</summary>
internal sealed class BareQuads(uint texture, bool additive)
{
    private readonly List<(Vector3 A, Vector3 B, Vector3 C, Vector3 D, RlColor First, RlColor Second)> quads = new();

    public uint Texture { get; } = texture;
    public bool Additive { get; } = additive;
    public int Count => quads.Count;

    /// <summary>
    /// A quad of corners <paramref name="a"/> to <paramref name="d"/> round its edge, texture corners (0,0), (0,1), (1,1), (1,0);
    /// <paramref name="first"/> colours a and b, <paramref name="second"/> c and d.
    /// </summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, RlColor first, RlColor second) => quads.Add((a, b, c, d, first, second));

    public void Draw()
    {
        if (Additive) Rl.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        // After Begin: a change of draw mode starts a draw on the default texture.
        Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        Rlgl.SetTexture(Texture);
        for (int i = 0; i < quads.Count; i++)
        {
            // A full batch is drawn and the mode and texture carried over to the next.
            Rlgl.CheckRenderBatchLimit(4);
            var (a, b, c, d, first, second) = quads[i];
            Rlgl.Color4ub(first.R, first.G, first.B, first.A);
            Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex3f(a.X, a.Y, a.Z);
            Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex3f(b.X, b.Y, b.Z);
            Rlgl.Color4ub(second.R, second.G, second.B, second.A);
            Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(c.X, c.Y, c.Z);
            Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex3f(d.X, d.Y, d.Z);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        if (Additive) Rl.EndBlendMode();
    }
}
