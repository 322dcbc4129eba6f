using System;
using System.Numerics;
using Rl = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;
using RlTexture = Raylib_cs.Texture2D;
using UniformType = Raylib_cs.ShaderUniformDataType;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// The one shader every shape is drawn with: wrapped key light, hemisphere ambient, fresnel rim, optional
/// specular and texture, hit flash, dissolve fade and fog; with an outline width it draws the pushed-out hull flat.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform float outlineWidth;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 localPosition;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            if (outlineWidth > 0.0)
            {
                // Push along the hull direction rotated into the world but not scaled, so every part gets the same width.
                mat3 m = mat3(matModel);
                vec3 push = normalize(m[0]) * vertexNormal.x + normalize(m[1]) * vertexNormal.y + normalize(m[2]) * vertexNormal.z;
                world.xyz += push * outlineWidth;
            }
            fragPosition = world.xyz;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            localPosition = vertexPosition;
            gl_Position = matProjection * matView * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 localPosition;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform vec4 surface;      // unlit, rim strength, specular, textured
        uniform vec2 effects;      // hit flash 0..1, fade -1..1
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

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        float noise(vec3 x)
        {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }

        vec3 fogged(vec3 c)
        {
            if (fogRange.z <= 0.0) return c;
            float d = length(viewPos - fragPosition);
            return mix(c, fogColor, smoothstep(fogRange.x, fogRange.y, d) * fogRange.z);
        }

        void main()
        {
            float edge = 0.0;
            if (effects.y > -1.0)
            {
                // Dissolve: the fade eats the surface in noisy patches, with a hot rim at the burning edge.
                float t = (effects.y + 1.0) * 0.5;
                float n = noise(localPosition * 7.0) * 0.8 + noise(localPosition * 19.0) * 0.2;
                if (n < t) discard;
                edge = 1.0 - smoothstep(t, t + 0.06, n);
            }
            vec4 base = baseColor * fragColor;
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
            float diffuse = smoothstep(-0.25, 0.65, dot(n, l));
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 c = base.rgb * (lightColor * diffuse + ambient);
            float fresnel = pow(1.0 - clamp(dot(n, v), 0.0, 1.0), shine.x);
            c += rimColor * fresnel * clamp(0.5 + 0.5 * dot(n, rimDir), 0.0, 1.0) * surface.y;
            if (surface.z > 0.5)
            {
                vec3 h = normalize(l + v);
                c += lightColor * pow(max(dot(n, h), 0.0), shine.y) * 0.75 * step(0.0, dot(n, l));
            }
            c += emission;
            c = mix(c, vec3(1.0, 0.97, 0.92), clamp(effects.x, 0.0, 1.0) * 0.8);
            c = mix(c, vec3(1.0, 0.62, 0.25), edge);
            finalColor = vec4(fogged(c), base.a);
        }
        """;

    private RlMaterial material;
    private readonly RlShader shader;
    private readonly int baseColor, emission, surface, effects, outlineWidth, outlineColor, viewPos, lightDir, lightColor,
        ambientSky, ambientGround, rimColor, rimDir, shine, fogColor, fogRange;
    private Vector4 lastSurface = new(-1f);
    private Vector3 lastEmission = new(-1f);
    private Vector2 lastEffects = new(-2f);
    private float lastOutline = -1f;
    private RlTexture whiteTexture;

    public LitShader()
    {
        shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Rl.IsShaderValid(shader)) throw new InvalidOperationException("The lit shader did not compile; the GL driver needs OpenGL 3.3.");
        material = Rl.LoadMaterialDefault();
        material.Shader = shader;
        whiteTexture = material.Maps[(int)Raylib_cs.MaterialMapIndex.Albedo].Texture;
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
        Set(outlineColor, ToVector4(Color.FromHex("#1E162C")));
    }

    /// <summary>Light, fog and eye for this frame.</summary>
    public void BeginFrame(RenderSettings s, Vector3 eye)
    {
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
    }

    /// <summary>Draws <paramref name="mesh"/> in <paramref name="m"/>, times <paramref name="tint"/>, at <paramref name="world"/> (row vectors).</summary>
    public void Draw(GpuMesh mesh, Material m, Matrix4x4 world, RlTexture? texture, Color tint)
    {
        var c = m.Color * tint;
        Set(baseColor, new Vector4(c.R, c.G, c.B, c.A));
        SetCached(emission, ref lastEmission, ToVector3(m.EmissionValue));
        SetCached(surface, ref lastSurface, new Vector4(m.Unlit ? 1f : 0f, m.RimStrength, m.Specular ? 1f : 0f, texture.HasValue ? 1f : 0f));
        SetCached(effects, ref lastEffects, new Vector2(m.FlashValue, m.FadeValue));
        SetOutline(0f);
        material.Maps[(int)Raylib_cs.MaterialMapIndex.Albedo].Texture = texture ?? whiteTexture;
        DrawParts(mesh, world);
    }

    /// <summary>Draws the hull of a part already drawn with <see cref="Draw"/>; the caller culls front faces.</summary>
    public void DrawOutline(GpuMesh hull, Matrix4x4 world, float width)
    {
        SetOutline(width);
        DrawParts(hull, world);
    }

    private void DrawParts(GpuMesh mesh, Matrix4x4 world)
    {
        // Raylib's matrices are the transpose of ours (column vectors).
        var transform = Matrix4x4.Transpose(world);
        var parts = mesh.Parts;
        for (int i = 0; i < parts.Count; i++) Rl.DrawMesh(parts[i], material, transform);
    }

    private void SetOutline(float width)
    {
        if (width == lastOutline) return;
        lastOutline = width;
        Rl.SetShaderValue(shader, outlineWidth, &width, UniformType.Float);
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

    private void Set(int loc, Vector4 v) => Rl.SetShaderValue(shader, loc, &v, UniformType.Vec4);
    private void Set(int loc, Vector3 v) => Rl.SetShaderValue(shader, loc, &v, UniformType.Vec3);
    private void Set(int loc, Vector2 v) => Rl.SetShaderValue(shader, loc, &v, UniformType.Vec2);

    private int Location(string name) => Rl.GetShaderLocation(shader, name);

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : -Vector3.UnitY;
    public static Vector3 ToVector3(Color c) => new(c.R, c.G, c.B);
    public static Vector4 ToVector4(Color c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        material.Maps[(int)Raylib_cs.MaterialMapIndex.Albedo].Texture = whiteTexture;
        // Unloading the material unloads its shader too.
        Rl.UnloadMaterial(material);
    }
}
