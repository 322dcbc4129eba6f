using System;
using System.Numerics;
using Rlgl = Raylib_cs.Rlgl;
using UniformType = Raylib_cs.ShaderUniformDataType;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// The shader every shape is drawn with: wrapped key light, hemisphere ambient, fresnel rim, optional
/// specular and texture, hit flash, dithered fade and fog; with an outline width it draws the pushed-out hull flat.
/// It comes in three variants compiled at start: the full one for what uses specular, a texture, a flash or a fade,
/// a plain one without those for everything else (most of the street), which under software GL is cheaper per pixel,
/// and an ink one for hulls that do not fade: it hands on only the position, since software GL pays for every value
/// passed from vertex to pixel.
/// It stays bound for the whole 3D pass and draws vertex arrays itself: raylib's DrawMesh switches programs
/// twice per call, which under software GL costs more than the drawing.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // Parsed once: a per-frame parse allocated a substring every frame.
    private static readonly Color OutlineInk = Color.FromHex("#1E162C");
    /// <summary>Parts one draw of a dynamic batch can carry; six vectors each keep the uniforms within OpenGL 3.3's minimum.</summary>
    public const int SlotsPerDraw = 32;
    public const int VectorsPerSlot = 6;

    // INK is defined ahead of this: 1 for the variant that draws hulls flat and passes on nothing but the position.
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord2;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float outlineWidth;
        uniform int batched;
        // Per part of a batch: three rows of its world matrix, colour, emission + specular, flash / fade / unlit / rim.
        uniform vec4 slots[192];
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform vec4 surface;
        uniform vec2 effects;
        // Few outputs: under software GL every triangle's setup works through each of them on the drawing thread.
        out vec3 fragPosition;
        #if !INK
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;        // the part's colour times the vertex's (the shadow disc's falloff)
        flat out vec4 partLight;   // emission, then the rim strength or -1 when unlit
        flat out vec4 partEffects; // hit flash 0..1, fade -1..1, specular, textured
        #endif
        void main()
        {
            vec3 world;
            vec3 normal;
            vec3 push = vec3(0.0);
            if (batched == 1)
            {
                int s = int(vertexTexCoord2.x + 0.5) * 6;
                vec4 p = vec4(vertexPosition, 1.0);
                world = vec3(dot(slots[s], p), dot(slots[s + 1], p), dot(slots[s + 2], p));
                mat3 rows = mat3(slots[s].xyz, slots[s + 1].xyz, slots[s + 2].xyz);
                normal = vertexNormal * rows;
                if (outlineWidth > 0.0) push = normalize(normal) * length(vertexNormal);
        #if !INK
                fragColor = slots[s + 3] * vertexColor;
                partLight = vec4(slots[s + 4].xyz, slots[s + 5].z > 0.5 ? -1.0 : slots[s + 5].w);
                partEffects = vec4(slots[s + 5].xy, slots[s + 4].w, 0.0);
        #endif
            }
            else
            {
                world = (matModel * vec4(vertexPosition, 1.0)).xyz;
                normal = mat3(matNormal) * vertexNormal;
                if (outlineWidth > 0.0)
                {
                    // Push along the hull direction rotated into the world but not scaled, so every part gets the same width.
                    mat3 m = mat3(matModel);
                    push = normalize(m[0]) * vertexNormal.x + normalize(m[1]) * vertexNormal.y + normalize(m[2]) * vertexNormal.z;
                }
        #if !INK
                fragColor = baseColor * vertexColor;
                partLight = vec4(emission, surface.x > 0.5 ? -1.0 : surface.y);
                partEffects = vec4(effects, surface.z, surface.w);
        #endif
            }
            world += push * outlineWidth;
            fragPosition = world;
        #if !INK
            fragNormal = normalize(normal);
            fragTexCoord = vertexTexCoord;
        #endif
            gl_Position = matProjection * matView * vec4(world, 1.0);
        }
        """;

    // FULL is defined ahead of this: 1 for the variant with fade, texture, specular and flash, 0 for the plain one.
    private const string FragmentSource = """
        in vec3 fragPosition;
        #if !INK
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 partLight;    // emission, rim strength (-1: unlit)
        flat in vec4 partEffects;  // hit flash 0..1, fade -1..1, specular, textured
        #endif
        uniform sampler2D texture0;
        uniform float outlineWidth;
        uniform vec4 outlineColor;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 rimColor;
        uniform vec3 rimDir;
        uniform vec2 shine;        // rim power, specular power
        uniform vec3 fogColor;
        uniform vec3 fogRange;     // start, end, cap (0 turns fog off)
        out vec4 finalColor;

        #if FULL
        // 4x4 ordered dither threshold of this pixel, 0..15/16.
        float bayer(vec2 p)
        {
            ivec2 q = ivec2(mod(p, 4.0));
            int i = q.x + q.y * 4;
            int[16] m = int[16](0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5);
            return float(m[i]) / 16.0;
        }
        #endif

        vec3 fogged(vec3 c)
        {
            if (fogRange.z <= 0.0) return c;
            float d = length(viewPos - fragPosition);
            return mix(c, fogColor, smoothstep(fogRange.x, fogRange.y, d) * fogRange.z);
        }

        void main()
        {
        #if INK
            finalColor = vec4(fogged(outlineColor.rgb), 1.0);
        #else
            vec4 effects = partEffects;
            vec3 emission = partLight.xyz;
        #if FULL
            if (effects.y > -1.0)
            {
                // Fade: an even screen-door dither thins the whole body at once, so it reads as fading out rather
                // than as holes; it needs no sorting, unlike alpha on an opaque body.
                float t = (effects.y + 1.0) * 0.5;
                if (bayer(gl_FragCoord.xy) < t) discard;
            }
        #endif
            vec4 base = fragColor;
        #if FULL
            if (effects.w > 0.5) base *= texture(texture0, fragTexCoord);
        #endif
            if (outlineWidth > 0.0)
            {
                finalColor = vec4(fogged(outlineColor.rgb), base.a);
                return;
            }
            if (partLight.w < 0.0)
            {
                finalColor = vec4(base.rgb + emission, base.a);
                return;
            }
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = normalize(viewPos - fragPosition);
            vec3 l = -lightDir;
            float diffuse = smoothstep(-0.25, 0.95, dot(n, l));
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            // A weak cool fill from the camera's right lifts the side the key misses, so a form reads in three tones.
            float fill = max(dot(n, normalize(vec3(-0.55, 0.25, 0.8))), 0.0) * 0.2;
            vec3 c = base.rgb * (lightColor * diffuse + ambient + ambientSky * fill);
            float fresnel = pow(1.0 - clamp(dot(n, v), 0.0, 1.0), shine.x);
            c += rimColor * fresnel * clamp(0.5 + 0.5 * dot(n, rimDir), 0.0, 1.0) * partLight.w;
        #if FULL
            if (effects.z > 0.5)
            {
                vec3 h = normalize(l + v);
                c += lightColor * pow(max(dot(n, h), 0.0), shine.y) * 0.75 * step(0.0, dot(n, l));
            }
        #endif
            // A soft shoulder instead of a clip: the lit side keeps its gradient and the rim still shows on it.
            c = mix(c, 0.8 + 0.2 * (1.0 - exp((0.8 - c) / 0.2)), step(0.8, c));
            c += emission;
        #if FULL
            c = mix(c, vec3(1.0, 0.97, 0.92), clamp(effects.x, 0.0, 1.0) * 0.8);
        #endif
            finalColor = vec4(fogged(c), base.a);
        #endif
        }
        """;

    private readonly LitProgram full = Variant(full: 1, ink: 0);
    private readonly LitProgram plain = Variant(full: 0, ink: 0);
    private readonly LitProgram ink = Variant(full: 0, ink: 1);
    private readonly uint whiteTexture = Rlgl.GetTextureIdDefault();
    private LitProgram current;
    private uint boundTexture;

    public LitShader() => current = plain;

    private static LitProgram Variant(int full, int ink)
    {
        string defines = $"#version 330\n#define FULL {full}\n#define INK {ink}\n";
        return new LitProgram(defines + VertexSource, defines + FragmentSource);
    }

    /// <summary>Binds the shader for the 3D pass with this frame's view, light, fog and eye.</summary>
    public void Begin(RenderSettings s, Vector3 eye, Matrix4x4 view, Matrix4x4 projection)
    {
        Start(full, s, eye, view, projection);
        Start(ink, s, eye, view, projection);
        // Last, so the program bound is the one named current.
        Start(plain, s, eye, view, projection);
        current = plain;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(whiteTexture);
        boundTexture = whiteTexture;
    }

    private static void Start(LitProgram p, RenderSettings s, Vector3 eye, Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.EnableShader(p.Id);
        // Raylib's matrices are the transpose of ours (column vectors).
        Rlgl.SetUniformMatrix(p.MatView, Matrix4x4.Transpose(view));
        Rlgl.SetUniformMatrix(p.MatProjection, Matrix4x4.Transpose(projection));
        int unit = 0;
        Rlgl.SetUniform(p.Texture0, &unit, (int)UniformType.Int, 1);
        LitProgram.Set(p.OutlineColor, ToVector4(OutlineInk));
        LitProgram.Set(p.ViewPos, eye);
        LitProgram.Set(p.LightDir, SafeNormalize(s.KeyLightDirection));
        LitProgram.Set(p.LightColor, ToVector3(s.KeyLightColor) * s.KeyLightIntensity);
        LitProgram.Set(p.AmbientSky, ToVector3(s.AmbientSky) * s.AmbientIntensity);
        LitProgram.Set(p.AmbientGround, ToVector3(s.AmbientGround) * s.AmbientIntensity);
        LitProgram.Set(p.RimColor, ToVector3(s.RimColor));
        LitProgram.Set(p.RimDir, SafeNormalize(s.RimDirection));
        LitProgram.Set(p.Shine, new Vector2(s.RimPower, s.SpecularPower));
        LitProgram.Set(p.FogColor, ToVector3(s.FogColor));
        LitProgram.Set(p.FogRange, s.Fog ? new Vector3(s.FogStart, MathF.Max(s.FogEnd, s.FogStart + 0.01f), s.FogMax) : Vector3.Zero);
        p.ForgetValues();
    }

    /// <summary>Binds the shader again after raylib's batch drew with its own.</summary>
    public void Resume()
    {
        Rlgl.EnableShader(current.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(whiteTexture);
        boundTexture = whiteTexture;
    }

    /// <summary>Unbinds what the pass bound, so raylib's own drawing finds its usual state.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.EnableTexture(whiteTexture);
        Rlgl.DisableShader();
    }

    /// <summary>Draws <paramref name="mesh"/> in <paramref name="m"/>, times <paramref name="tint"/>, at <paramref name="world"/> (row vectors).</summary>
    public void Draw(GpuMesh mesh, Material m, Matrix4x4 world, uint? texture, Color tint)
    {
        var p = Use(m.Specular || texture.HasValue || m.FlashValue > 0f || m.FadeValue > -1f ? full : plain);
        var c = m.Color * tint;
        p.SetMaterial(new Vector4(c.R, c.G, c.B, c.A), ToVector3(m.EmissionValue),
            new Vector4(m.Unlit ? 1f : 0f, m.RimStrength, m.Specular ? 1f : 0f, texture.HasValue ? 1f : 0f), new Vector2(m.FlashValue, m.FadeValue));
        p.SetOutline(0f);
        p.SetBatched(0);
        Bind(texture ?? whiteTexture);
        DrawParts(p, mesh, world);
    }

    /// <summary>Draws the hull of a part drawn with <see cref="Draw"/>, flat in the outline colour; the caller culls front faces.</summary>
    public void DrawOutline(GpuMesh hull, Matrix4x4 world, float width, float fade)
    {
        var p = Use(fade > -1f ? full : ink);
        p.SetOutline(width);
        p.SetBatched(0);
        p.SetMaterial(Vector4.One, Vector3.Zero, Vector4.Zero, new Vector2(0f, fade));
        DrawParts(p, hull, world);
    }

    /// <summary>
    /// Draws one chunk of a dynamic batch: <paramref name="slotData"/> holds <see cref="VectorsPerSlot"/> vectors per
    /// part. With an outline width it draws the chunk's hull (the caller culls front faces).
    /// </summary>
    public void DrawBatch(GpuMesh mesh, ReadOnlySpan<Vector4> slotData, float outline)
    {
        var p = Use(outline > 0f ? (Fades(slotData) ? full : ink) : NeedsFull(slotData) ? full : plain);
        p.SetOutline(outline);
        p.SetBatched(1);
        Bind(whiteTexture);
        fixed (Vector4* data = slotData) Rlgl.SetUniform(p.Slots, data, (int)UniformType.Vec4, slotData.Length);
        var parts = mesh.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            Rlgl.EnableVertexArray(parts[i].VaoId);
            Rlgl.DrawVertexArrayElements(0, parts[i].TriangleCount * 3, null);
        }
    }

    /// <summary>Whether a part of the batch is specular, flashing or fading.</summary>
    private static bool NeedsFull(ReadOnlySpan<Vector4> slotData)
    {
        for (int k = 0; k + VectorsPerSlot <= slotData.Length; k += VectorsPerSlot)
        {
            var effects = slotData[k + 5];
            if (slotData[k + 4].W > 0.5f || effects.X > 0f || effects.Y > -1f) return true;
        }
        return false;
    }

    /// <summary>Whether a part of the batch is fading, the one effect a hull shows.</summary>
    private static bool Fades(ReadOnlySpan<Vector4> slotData)
    {
        for (int k = 0; k + VectorsPerSlot <= slotData.Length; k += VectorsPerSlot)
            if (slotData[k + 5].Y > -1f) return true;
        return false;
    }

    private LitProgram Use(LitProgram p)
    {
        if (p != current)
        {
            Rlgl.EnableShader(p.Id);
            current = p;
        }
        return p;
    }

    private void Bind(uint id)
    {
        if (id == boundTexture) return;
        Rlgl.EnableTexture(id);
        boundTexture = id;
    }

    private static void DrawParts(LitProgram p, GpuMesh mesh, Matrix4x4 world)
    {
        Rlgl.SetUniformMatrix(p.MatModel, Matrix4x4.Transpose(world));
        // Inverse-transpose, transposed once more for raylib's convention: the inverse itself.
        Matrix4x4.Invert(world, out var inverse);
        Rlgl.SetUniformMatrix(p.MatNormal, inverse);
        var parts = mesh.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            Rlgl.EnableVertexArray(part.VaoId);
            Rlgl.DrawVertexArrayElements(0, part.TriangleCount * 3, null);
        }
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : -Vector3.UnitY;
    public static Vector3 ToVector3(Color c) => new(c.R, c.G, c.B);
    public static Vector4 ToVector4(Color c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        full.Dispose();
        plain.Dispose();
        ink.Dispose();
    }
}
