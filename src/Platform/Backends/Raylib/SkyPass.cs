/*
 * Draws the sky as one screen-sized quad whose fragment shader rebuilds each pixel's view ray from
 * the camera's axes. The constructor compiles the shader and looks up its uniforms once; Draw then
 * sends the camera, colours and frame size through Set and issues the quad. It needs a live GL
 * context from construction through Dispose.
 */
using System;
using System.Numerics;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlShader = Raylib_cs.Shader;
using UniformType = Raylib_cs.ShaderUniformDataType;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Fills the frame with the sky: each pixel's view ray picks its colour by elevation, from the horizon
/// colour at eye level through the gradient's bottom to its top, so the sky holds still as the view tilts.
/// Drawn after the opaque scene, so only the pixels left uncovered pay for it.
/// </summary>
internal sealed unsafe class SkyPass : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        // Corners come in clip space; the sky sits just in front of the far plane, behind everything drawn.
        void main() { gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0); }
        """;

    /// <summary>
    /// Here e is the sine of the ray's elevation. At or below -0.02 the pixel is pure skyHorizon;
    /// at 0.06 it is half skyHorizon, half skyBottom; from 0.14 the horizon colour is gone, and
    /// from 0.5, which is 30 degrees up, it is pure skyTop.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        uniform vec2 resolution;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 camForward;
        uniform vec2 tanHalf;
        uniform vec3 skyTop;
        uniform vec3 skyBottom;
        uniform vec3 skyHorizon;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 dir = normalize(camForward + camRight * ndc.x * tanHalf.x + camUp * ndc.y * tanHalf.y);
            float e = dir.y;
            vec3 c = mix(skyBottom, skyTop, smoothstep(0.12, 0.5, e));
            c = mix(skyHorizon, c, smoothstep(-0.02, 0.14, e));
            finalColor = vec4(c, 1.0);
        }
        """;

    private readonly RlShader shader;
    private readonly int resolution, camRight, camUp, camForward, tanHalf, skyTop, skyBottom, skyHorizon;

    public SkyPass()
    {
        shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Rl.IsShaderValid(shader)) throw new InvalidOperationException("The sky shader did not compile.");
        resolution = Rl.GetShaderLocation(shader, "resolution");
        camRight = Rl.GetShaderLocation(shader, "camRight");
        camUp = Rl.GetShaderLocation(shader, "camUp");
        camForward = Rl.GetShaderLocation(shader, "camForward");
        tanHalf = Rl.GetShaderLocation(shader, "tanHalf");
        skyTop = Rl.GetShaderLocation(shader, "skyTop");
        skyBottom = Rl.GetShaderLocation(shader, "skyBottom");
        skyHorizon = Rl.GetShaderLocation(shader, "skyHorizon");
    }

    public void Draw(Camera camera, RenderSettings settings, Material sky, int width, int height)
    {
        var t = camera.Transform;
        // Tangent of half the vertical view angle: 60 degrees gives tan 30 = 0.577.
        float tanY = MathF.Tan(camera.FieldOfView * Rotations.Deg2Rad * 0.5f);
        // A sky material without a horizon colour blends into the fog colour instead.
        var horizon = sky.HasProperty(RenderSettings.SkyHorizonProperty) ? sky.GetColor(RenderSettings.SkyHorizonProperty) : settings.FogColor;
        // The shader divides gl_FragCoord by this, so it must be the target's size in pixels.
        Set(resolution, new Vector2(width, height));
        // Right-handed with forward +z: the camera's +x points to the screen's left.
        Set(camRight, -t.Right);
        Set(camUp, t.Up);
        Set(camForward, t.Forward);
        // The horizontal tangent is widened by the aspect ratio: 0.577 at 1280 by 720 gives 1.026.
        // The Max avoids a division by zero when the height is 0.
        Set(tanHalf, new Vector2(tanY * width / MathF.Max(height, 1), tanY));
        Set(skyTop, LitShader.ToVector3(sky.GetColor(RenderSettings.SkyTopProperty)));
        Set(skyBottom, LitShader.ToVector3(sky.GetColor(RenderSettings.SkyBottomProperty)));
        Set(skyHorizon, LitShader.ToVector3(horizon));
        Rl.BeginShaderMode(shader);
        // Flushes the batch first if four more vertices would not fit.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        // Corners run counter-clockwise from the top left, the front-facing order, so back-face
        // culling keeps the quad.
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.End();
        // Leaving shader mode flushes the batch, which draws the quad while this shader is still
        // bound.
        Rl.EndShaderMode();
    }

    /// <summary>
    /// The by-value parameter lives on the stack, so its address needs no pinning.
    /// </summary>
    private void Set(int loc, Vector3 v) => Rl.SetShaderValue(shader, loc, &v, UniformType.Vec3);
    private void Set(int loc, Vector2 v) => Rl.SetShaderValue(shader, loc, &v, UniformType.Vec2);

    public void Dispose() => Rl.UnloadShader(shader);
}
