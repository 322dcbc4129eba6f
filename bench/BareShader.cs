/*
 * Lights and fogs the merged meshes with one small GLSL program. The constructor compiles it and
 * looks up the uniform locations; Begin binds it and fills them from the render settings, after
 * which meshes need only bind their vertex arrays and draw. End unbinds both, so other shaders
 * should start after it.
 */
using System;
using System.Numerics;
using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlShader = Raylib_cs.Shader;
using UniformType = Raylib_cs.ShaderUniformDataType;

namespace Sidestrike.Bench;

/// <summary>
/// The bare fight's one shader for meshes posed in world space: wrapped key light, hemisphere ambient and a rim, fog
/// per vertex. The vertex colour is the part's colour; the first texture coordinate carries its rim strength and
/// whether it is unlit (outline hulls are unlit ink). No specular, texture, flash or fade: a lean program's choice.
/// </summary>
internal sealed unsafe class BareShader : IDisposable
{
    /// <summary>
    /// Positions are already in world space, so there is no model matrix. The input names are
    /// raylib's default attribute names, which is how uploaded meshes line up with them. fogRange
    /// holds start, end and greatest amount: with 20, 60 and 0.8, a vertex 40 away gets 0.5 * 0.8 =
    /// 0.4 fog.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 viewProjection;
        uniform vec3 viewPos;
        uniform vec3 fogRange;
        out vec3 normal;
        out vec3 toEye;
        out vec4 color;
        out vec2 look;
        out float fog;
        void main()
        {
            normal = vertexNormal;
            toEye = viewPos - vertexPosition;
            color = vertexColor;
            look = vertexTexCoord;
            fog = fogRange.z > 0.0 ? smoothstep(fogRange.x, fogRange.y, length(toEye)) * fogRange.z : 0.0;
            gl_Position = viewProjection * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// look.y is 0 for lit and 1 for unlit parts. The key light wraps past the edge, so a surface
    /// side-on to it still gets about 0.11. Ambient blends from ground to sky as the normal turns
    /// from down to up, and the rim grows towards the silhouette. Fog covers unlit parts too but
    /// leaves alpha alone, so shadows stay see-through.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 normal;
        in vec3 toEye;
        in vec4 color;
        in vec2 look;
        in float fog;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 rimColor;
        uniform vec3 rimDir;
        uniform float rimPower;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec3 c = color.rgb;
            if (look.y < 0.5)
            {
                vec3 n = normalize(normal);
                float diffuse = smoothstep(-0.25, 0.95, dot(n, -lightDir));
                c *= lightColor * diffuse + mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                float fresnel = pow(1.0 - clamp(dot(n, normalize(toEye)), 0.0, 1.0), rimPower);
                c += rimColor * fresnel * clamp(0.5 + 0.5 * dot(n, rimDir), 0.0, 1.0) * look.x;
            }
            finalColor = vec4(mix(c, fogColor, fog), color.a);
        }
        """;

    private readonly RlShader shader;
    private readonly int viewProjection, viewPos, fogRange, lightDir, lightColor, ambientSky, ambientGround, rimColor, rimDir, rimPower, fogColor;

    public BareShader()
    {
        shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Rl.IsShaderValid(shader)) throw new InvalidOperationException("The bare shader did not compile.");
        // These names must match the GLSL text. An unknown name gives -1, and OpenGL ignores
        // values set there.
        viewProjection = Rl.GetShaderLocation(shader, "viewProjection");
        viewPos = Rl.GetShaderLocation(shader, "viewPos");
        fogRange = Rl.GetShaderLocation(shader, "fogRange");
        lightDir = Rl.GetShaderLocation(shader, "lightDir");
        lightColor = Rl.GetShaderLocation(shader, "lightColor");
        ambientSky = Rl.GetShaderLocation(shader, "ambientSky");
        ambientGround = Rl.GetShaderLocation(shader, "ambientGround");
        rimColor = Rl.GetShaderLocation(shader, "rimColor");
        rimDir = Rl.GetShaderLocation(shader, "rimDir");
        rimPower = Rl.GetShaderLocation(shader, "rimPower");
        fogColor = Rl.GetShaderLocation(shader, "fogColor");
    }

    /// <summary>Binds the shader with the light and fog of <paramref name="s"/>; meshes drawn until <see cref="End"/> use it.</summary>
    public void Begin(RenderSettings s, Vector3 eye, Matrix4x4 viewProjectionRows)
    {
        // Uniform values go to the bound program, so this comes first.
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(viewProjection, Matrix4x4.Transpose(viewProjectionRows));
        Set(viewPos, eye);
        // The end is kept at least 0.01 beyond the start because smoothstep is undefined for equal
        // edges. With fog off, the zero third component makes the vertex shader skip it.
        Set(fogRange, s.Fog ? new Vector3(s.FogStart, MathF.Max(s.FogEnd, s.FogStart + 0.01f), s.FogMax) : Vector3.Zero);
        // Unit length makes the shader's dot products cosines. The shader negates this vector, so
        // it points the way the light travels.
        Set(lightDir, Vector3.Normalize(s.KeyLightDirection));
        Set(lightColor, LitShader.ToVector3(s.KeyLightColor) * s.KeyLightIntensity);
        Set(ambientSky, LitShader.ToVector3(s.AmbientSky) * s.AmbientIntensity);
        Set(ambientGround, LitShader.ToVector3(s.AmbientGround) * s.AmbientIntensity);
        Set(rimColor, LitShader.ToVector3(s.RimColor));
        Set(rimDir, Vector3.Normalize(s.RimDirection));
        // A local copy gives the value an address to pass.
        float power = s.RimPower;
        Rlgl.SetUniform(rimPower, &power, (int)UniformType.Float, 1);
        Set(fogColor, LitShader.ToVector3(s.FogColor));
    }

    public void End()
    {
        // Mesh drawing leaves its last vertex array bound; releasing it keeps later buffer calls
        // from changing that mesh.
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    /// <summary>
    /// v is a by-value parameter on the stack, so its address can be taken without pinning and is
    /// good for this call.
    /// </summary>
    private static void Set(int loc, Vector3 v) => Rlgl.SetUniform(loc, &v, (int)UniformType.Vec3, 1);

    public void Dispose() => Rl.UnloadShader(shader);
}
