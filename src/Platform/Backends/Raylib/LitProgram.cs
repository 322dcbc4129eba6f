/*
 * Wraps one linked shader program and filters out uniform writes that would repeat the value it
 * already holds. The constructor looks up the locations once; LitShader then binds the program,
 * sends the frame's view and light through the static Set, and calls ForgetValues. After that,
 * each draw goes through SetMaterial, SetOutline and SetBatched, which compare with the last value
 * sent. The writes go to whichever program is bound, so this one must be bound before they are
 * called.
 */
using System;
using System.Numerics;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlShader = Raylib_cs.Shader;
using UniformType = Raylib_cs.ShaderUniformDataType;

namespace Sidestrike.Platform.Raylib;

/// <summary>One compiled variant of the lit shader: its uniform locations and the last values sent to each, so unchanged ones are not sent again.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly RlShader shader;
    /// <summary>
    /// A uniform that the variant does not use has location -1, and OpenGL ignores writes to it, so
    /// the same calls serve each variant.
    /// </summary>
    public readonly int MatModel, MatNormal, MatView, MatProjection, Texture0, Batched, Slots, BaseColor, Emission, Surface, Effects, OutlineWidth, OutlineColor,
        ViewPos, LightDir, LightColor, AmbientSky, AmbientGround, RimColor, RimDir, Shine, FogColor, FogRange;
    /// <summary>
    /// These mirror what the program holds on the GPU. A write to the same uniforms that goes round
    /// the cached setters leaves them out of date, and a later needed send may be skipped.
    /// </summary>
    private Vector4 lastSurface, lastColor;
    private Vector3 lastEmission;
    private Vector2 lastEffects;
    private float lastOutline;
    private int lastBatched;

    public LitProgram(string vertexSource, string fragmentSource)
    {
        shader = Rl.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (!Rl.IsShaderValid(shader)) throw new InvalidOperationException("The lit shader did not compile; the GL driver needs OpenGL 3.3.");
        MatModel = Location("matModel");
        MatNormal = Location("matNormal");
        MatView = Location("matView");
        MatProjection = Location("matProjection");
        Texture0 = Location("texture0");
        Batched = Location("batched");
        Slots = Location("slots");
        BaseColor = Location("baseColor");
        Emission = Location("emission");
        Surface = Location("surface");
        Effects = Location("effects");
        OutlineWidth = Location("outlineWidth");
        OutlineColor = Location("outlineColor");
        ViewPos = Location("viewPos");
        LightDir = Location("lightDir");
        LightColor = Location("lightColor");
        AmbientSky = Location("ambientSky");
        AmbientGround = Location("ambientGround");
        RimColor = Location("rimColor");
        RimDir = Location("rimDir");
        Shine = Location("shine");
        FogColor = Location("fogColor");
        FogRange = Location("fogRange");
    }

    public uint Id => shader.Id;

    /// <summary>Uniform values survive between frames only while the program lives; each frame starts the caches afresh.</summary>
    public void ForgetValues()
    {
        // The markers lie outside the values draws normally use, so the first real one differs and
        // is sent. Effects takes -2 because -1 is an ordinary fade, meaning none.
        lastColor = lastSurface = new Vector4(-1f);
        lastEmission = new Vector3(-1f);
        lastEffects = new Vector2(-2f);
        lastOutline = -1f;
        // The marker set just before makes this send really happen, so the frame starts with no
        // outline; the batched flag below works the same way.
        SetOutline(0f);
        lastBatched = -1;
        SetBatched(0);
    }

    public void SetMaterial(Vector4 color, Vector3 emission, Vector4 surface, Vector2 effects)
    {
        SetCached(BaseColor, ref lastColor, color);
        SetCached(Emission, ref lastEmission, emission);
        SetCached(Surface, ref lastSurface, surface);
        SetCached(Effects, ref lastEffects, effects);
    }

    public void SetOutline(float width)
    {
        // An exact comparison is enough, since only an identical value may be skipped; the
        // slightest difference is sent.
        if (width == lastOutline) return;
        lastOutline = width;
        Rlgl.SetUniform(OutlineWidth, &width, (int)UniformType.Float, 1);
    }

    public void SetBatched(int value)
    {
        if (value == lastBatched) return;
        lastBatched = value;
        Rlgl.SetUniform(Batched, &value, (int)UniformType.Int, 1);
    }

    private static void SetCached(int loc, ref Vector4 last, Vector4 v)
    {
        if (v == last) return;
        // Stored through the ref into the caller's field, so the next call compares with this
        // value.
        last = v;
        Set(loc, v);
    }

    private static void SetCached(int loc, ref Vector3 last, Vector3 v)
    {
        if (v == last) return;
        last = v;
        Set(loc, v);
    }

    private static void SetCached(int loc, ref Vector2 last, Vector2 v)
    {
        if (v == last) return;
        last = v;
        Set(loc, v);
    }

    /// <summary>
    /// These send without comparing or recording, which suits values set once a frame. The
    /// parameter is a local copy, so its address can be taken without pinning.
    /// </summary>
    public static void Set(int loc, Vector4 v) => Rlgl.SetUniform(loc, &v, (int)UniformType.Vec4, 1);
    public static void Set(int loc, Vector3 v) => Rlgl.SetUniform(loc, &v, (int)UniformType.Vec3, 1);
    public static void Set(int loc, Vector2 v) => Rlgl.SetUniform(loc, &v, (int)UniformType.Vec2, 1);

    private int Location(string name) => Rl.GetShaderLocation(shader, name);

    public void Dispose() => Rl.UnloadShader(shader);
}
