using System;
using System.Numerics;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlShader = Raylib_cs.Shader;
using UniformType = Raylib_cs.ShaderUniformDataType;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// The one shader every shape is drawn with: wrapped key light, hemisphere ambient, fresnel rim, optional
/// specular and texture, hit flash, dithered fade and fog; with an outline width it draws the pushed-out hull flat.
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

    private const string VertexSource = """
        #version 330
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
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec4 partColor;
        flat out vec3 partEmission;
        flat out vec4 partSurface;
        flat out vec2 partEffects;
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
                partColor = slots[s + 3];
                partEmission = slots[s + 4].xyz;
                partSurface = vec4(slots[s + 5].z, slots[s + 5].w, slots[s + 4].w, 0.0);
                partEffects = slots[s + 5].xy;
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
                partColor = baseColor;
                partEmission = emission;
                partSurface = surface;
                partEffects = effects;
            }
            world += push * outlineWidth;
            fragPosition = world;
            fragNormal = normalize(normal);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = matProjection * matView * vec4(world, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 partColor;
        flat in vec3 partEmission;
        flat in vec4 partSurface;  // unlit, rim strength, specular, textured
        flat in vec2 partEffects;  // hit flash 0..1, fade -1..1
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

        // 4x4 ordered dither threshold of this pixel, 0..15/16.
        float bayer(vec2 p)
        {
            ivec2 q = ivec2(mod(p, 4.0));
            int i = q.x + q.y * 4;
            int[16] m = int[16](0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5);
            return float(m[i]) / 16.0;
        }

        vec3 fogged(vec3 c)
        {
            if (fogRange.z <= 0.0) return c;
            float d = length(viewPos - fragPosition);
            return mix(c, fogColor, smoothstep(fogRange.x, fogRange.y, d) * fogRange.z);
        }

        void main()
        {
            vec4 surface = partSurface;
            vec2 effects = partEffects;
            vec3 emission = partEmission;
            if (effects.y > -1.0)
            {
                // Fade: an even screen-door dither thins the whole body at once, so it reads as fading out rather
                // than as holes; it needs no sorting, unlike alpha on an opaque body.
                float t = (effects.y + 1.0) * 0.5;
                if (bayer(gl_FragCoord.xy) < t) discard;
            }
            vec4 base = partColor * fragColor;
            if (surface.w > 0.5) base *= texture(texture0, fragTexCoord);
            if (outlineWidth > 0.0)
            {
                finalColor = vec4(fogged(outlineColor.rgb), base.a);
                return;
            }
            if (surface.x > 0.5)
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
            c += rimColor * fresnel * clamp(0.5 + 0.5 * dot(n, rimDir), 0.0, 1.0) * surface.y;
            if (surface.z > 0.5)
            {
                vec3 h = normalize(l + v);
                c += lightColor * pow(max(dot(n, h), 0.0), shine.y) * 0.75 * step(0.0, dot(n, l));
            }
            // A soft shoulder instead of a clip: the lit side keeps its gradient and the rim still shows on it.
            c = mix(c, 0.8 + 0.2 * (1.0 - exp((0.8 - c) / 0.2)), step(0.8, c));
            c += emission;
            c = mix(c, vec3(1.0, 0.97, 0.92), clamp(effects.x, 0.0, 1.0) * 0.8);
            finalColor = vec4(fogged(c), base.a);
        }
        """;

    private readonly RlShader shader;
    private readonly int matModel, matNormal, matView, matProjection, texture0, batched, slots, baseColor, emission, surface, effects, outlineWidth, outlineColor,
        viewPos, lightDir, lightColor, ambientSky, ambientGround, rimColor, rimDir, shine, fogColor, fogRange;
    private readonly uint whiteTexture;
    private Vector4 lastSurface, lastColor;
    private Vector3 lastEmission;
    private Vector2 lastEffects;
    private float lastOutline;
    private int lastBatched;
    private uint boundTexture;

    public LitShader()
    {
        shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Rl.IsShaderValid(shader)) throw new InvalidOperationException("The lit shader did not compile; the GL driver needs OpenGL 3.3.");
        whiteTexture = Rlgl.GetTextureIdDefault();
        matModel = Location("matModel");
        matNormal = Location("matNormal");
        matView = Location("matView");
        matProjection = Location("matProjection");
        texture0 = Location("texture0");
        batched = Location("batched");
        slots = Location("slots");
        baseColor = Location("baseColor");
        emission = Location("emission");
        surface = Location("surface");
        effects = Location("effects");
        outlineWidth = Location("outlineWidth");
        outlineColor = Location("outlineColor");
        viewPos = Location("viewPos");
        lightDir = Location("lightDir");
        lightColor = Location("lightColor");
        ambientSky = Location("ambientSky");
        ambientGround = Location("ambientGround");
        rimColor = Location("rimColor");
        rimDir = Location("rimDir");
        shine = Location("shine");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
    }

    /// <summary>Binds the shader for the 3D pass with this frame's view, light, fog and eye.</summary>
    public void Begin(RenderSettings s, Vector3 eye, Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.EnableShader(shader.Id);
        // Raylib's matrices are the transpose of ours (column vectors).
        Rlgl.SetUniformMatrix(matView, Matrix4x4.Transpose(view));
        Rlgl.SetUniformMatrix(matProjection, Matrix4x4.Transpose(projection));
        int unit = 0;
        Rlgl.SetUniform(texture0, &unit, (int)UniformType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(whiteTexture);
        boundTexture = whiteTexture;
        Set(outlineColor, ToVector4(OutlineInk));
        Set(viewPos, eye);
        Set(lightDir, SafeNormalize(s.KeyLightDirection));
        Set(lightColor, ToVector3(s.KeyLightColor) * s.KeyLightIntensity);
        Set(ambientSky, ToVector3(s.AmbientSky) * s.AmbientIntensity);
        Set(ambientGround, ToVector3(s.AmbientGround) * s.AmbientIntensity);
        Set(rimColor, ToVector3(s.RimColor));
        Set(rimDir, SafeNormalize(s.RimDirection));
        Set(shine, new Vector2(s.RimPower, s.SpecularPower));
        Set(fogColor, ToVector3(s.FogColor));
        Set(fogRange, s.Fog ? new Vector3(s.FogStart, MathF.Max(s.FogEnd, s.FogStart + 0.01f), s.FogMax) : Vector3.Zero);
        // Uniform values survive between frames only while the program lives; start the caches afresh.
        lastColor = lastSurface = new Vector4(-1f);
        lastEmission = new Vector3(-1f);
        lastEffects = new Vector2(-2f);
        lastOutline = -1f;
        SetOutline(0f);
        lastBatched = -1;
        SetBatched(0);
    }

    /// <summary>Binds the shader again after raylib's batch drew with its own.</summary>
    public void Resume()
    {
        Rlgl.EnableShader(shader.Id);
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
        var c = m.Color * tint;
        SetCached(baseColor, ref lastColor, new Vector4(c.R, c.G, c.B, c.A));
        SetCached(emission, ref lastEmission, ToVector3(m.EmissionValue));
        SetCached(surface, ref lastSurface, new Vector4(m.Unlit ? 1f : 0f, m.RimStrength, m.Specular ? 1f : 0f, texture.HasValue ? 1f : 0f));
        SetCached(effects, ref lastEffects, new Vector2(m.FlashValue, m.FadeValue));
        SetOutline(0f);
        SetBatched(0);
        uint id = texture ?? whiteTexture;
        if (id != boundTexture)
        {
            Rlgl.EnableTexture(id);
            boundTexture = id;
        }
        DrawParts(mesh, world);
    }

    /// <summary>Draws the hull of a part drawn with <see cref="Draw"/>, flat in the outline colour; the caller culls front faces.</summary>
    public void DrawOutline(GpuMesh hull, Matrix4x4 world, float width, float fade)
    {
        SetOutline(width);
        SetBatched(0);
        SetCached(effects, ref lastEffects, new Vector2(0f, fade));
        SetCached(surface, ref lastSurface, new Vector4(0f, 0f, 0f, 0f));
        SetCached(baseColor, ref lastColor, Vector4.One);
        DrawParts(hull, world);
    }

    /// <summary>
    /// Draws one chunk of a dynamic batch: <paramref name="slotData"/> holds <see cref="VectorsPerSlot"/> vectors per
    /// part. With an outline width it draws the chunk's hull (the caller culls front faces).
    /// </summary>
    public void DrawBatch(GpuMesh mesh, ReadOnlySpan<Vector4> slotData, float outline)
    {
        SetOutline(outline);
        SetBatched(1);
        if (boundTexture != whiteTexture)
        {
            Rlgl.EnableTexture(whiteTexture);
            boundTexture = whiteTexture;
        }
        fixed (Vector4* p = slotData) Rlgl.SetUniform(slots, p, (int)UniformType.Vec4, slotData.Length);
        var parts = mesh.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            Rlgl.EnableVertexArray(parts[i].VaoId);
            Rlgl.DrawVertexArrayElements(0, parts[i].TriangleCount * 3, null);
        }
    }

    private void SetBatched(int value)
    {
        if (value == lastBatched) return;
        lastBatched = value;
        Rlgl.SetUniform(batched, &value, (int)UniformType.Int, 1);
    }

    private void DrawParts(GpuMesh mesh, Matrix4x4 world)
    {
        Rlgl.SetUniformMatrix(matModel, Matrix4x4.Transpose(world));
        // Inverse-transpose, transposed once more for raylib's convention: the inverse itself.
        Matrix4x4.Invert(world, out var inverse);
        Rlgl.SetUniformMatrix(matNormal, inverse);
        var parts = mesh.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            Rlgl.EnableVertexArray(p.VaoId);
            Rlgl.DrawVertexArrayElements(0, p.TriangleCount * 3, null);
        }
    }

    private void SetOutline(float width)
    {
        if (width == lastOutline) return;
        lastOutline = width;
        Rlgl.SetUniform(outlineWidth, &width, (int)UniformType.Float, 1);
    }

    private void SetCached(int loc, ref Vector4 last, Vector4 v)
    {
        if (v == last) return;
        last = v;
        Set(loc, v);
    }

    private void SetCached(int loc, ref Vector3 last, Vector3 v)
    {
        if (v == last) return;
        last = v;
        Set(loc, v);
    }

    private void SetCached(int loc, ref Vector2 last, Vector2 v)
    {
        if (v == last) return;
        last = v;
        Set(loc, v);
    }

    private static void Set(int loc, Vector4 v) => Rlgl.SetUniform(loc, &v, (int)UniformType.Vec4, 1);
    private static void Set(int loc, Vector3 v) => Rlgl.SetUniform(loc, &v, (int)UniformType.Vec3, 1);
    private static void Set(int loc, Vector2 v) => Rlgl.SetUniform(loc, &v, (int)UniformType.Vec2, 1);

    private int Location(string name) => Rl.GetShaderLocation(shader, name);

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : -Vector3.UnitY;
    public static Vector3 ToVector3(Color c) => new(c.R, c.G, c.B);
    public static Vector4 ToVector4(Color c) => new(c.R, c.G, c.B, c.A);

    public void Dispose() => Rl.UnloadShader(shader);
}
