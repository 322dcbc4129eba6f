using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>
/// Surface description shared by the renderers that point at it: named float, colour and texture properties
/// and render flags. A renderer's <see cref="ShapeRenderer.Material"/> is a private copy; change a shared one
/// to change every renderer that uses it.
/// </summary>
public sealed class Material
{
    /// <summary>Property of the texture the lit shader samples, with the mesh's texture coordinates.</summary>
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, float> floats;
    private readonly Dictionary<string, Color> colors;
    private readonly Dictionary<string, Texture?> textures;
    private bool unlit, transparent, outline, specular, depthWrite, onTop;
    private float rimStrength = 0.12f;
    private Color mainColor = Color.White, emission = Color.Black;
    private float flash, fade = -1f;
    private Texture? mainTexture;

    public Material(string name = "Material", Shader? shader = null)
    {
        Name = name;
        Shader = shader ?? Shader.Standard;
        floats = new Dictionary<string, float>(StringComparer.Ordinal);
        colors = new Dictionary<string, Color>(StringComparer.Ordinal);
        textures = new Dictionary<string, Texture?>(StringComparer.Ordinal);
        SetColor(Shader.ColorProperty, Color.White);
    }

    /// <summary>A copy of <paramref name="source"/>: its shader, flags and every property (textures by reference).</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shader = source.Shader;
        floats = new Dictionary<string, float>(source.floats, StringComparer.Ordinal);
        colors = new Dictionary<string, Color>(source.colors, StringComparer.Ordinal);
        textures = new Dictionary<string, Texture?>(source.textures, StringComparer.Ordinal);
        unlit = source.unlit;
        transparent = source.transparent;
        outline = source.outline;
        specular = source.specular;
        depthWrite = source.depthWrite;
        onTop = source.onTop;
        rimStrength = source.rimStrength;
        mainColor = source.mainColor;
        emission = source.emission;
        flash = source.flash;
        fade = source.fade;
        mainTexture = source.mainTexture;
    }

    public string Name { get; set; }
    public Shader Shader { get; }

    /// <summary>The main colour (the shader's colour property).</summary>
    public Color Color
    {
        get => mainColor;
        set => SetColor(Shader.ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => mainTexture;
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>Drawn in its colour alone, without light, rim or fog.</summary>
    public bool Unlit { get => unlit; set => unlit = value; }

    /// <summary>Blended by alpha after the opaque pass, far to near.</summary>
    public bool Transparent { get => transparent; set => transparent = value; }

    /// <summary>A transparent surface that still writes depth (off by default: layers such as decals and shadows must not hide each other).</summary>
    public bool DepthWrite { get => depthWrite; set => depthWrite = value; }

    /// <summary>
    /// A transparent surface drawn after every other, with no depth test: nothing in the world hides it (warnings
    /// that must read over whatever stands on them).
    /// </summary>
    public bool OnTop { get => onTop; set => onTop = value; }

    /// <summary>Gets the inverted-hull outline of the character style (meant for silhouette parts only).</summary>
    public bool Outline { get => outline; set => outline = value; }

    /// <summary>Gets a specular highlight (meant for weapons).</summary>
    public bool Specular { get => specular; set => specular = value; }

    /// <summary>Strength of the fresnel rim light: 0.55 suits characters, 0.12 (the default) scenery.</summary>
    public float RimStrength { get => rimStrength; set => rimStrength = value; }

    internal Color EmissionValue => emission;
    internal float FlashValue => flash;
    internal float FadeValue => fade;

    public bool HasProperty(string name) => floats.ContainsKey(name) || colors.ContainsKey(name) || textures.ContainsKey(name);

    /// <summary>The float named <paramref name="name"/>, or 0 when it was never set.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out float v) ? v : 0f;

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        if (name == Shader.FlashProperty) flash = value;
        else if (name == Shader.FadeProperty) fade = value;
    }

    /// <summary>The colour named <paramref name="name"/>, or clear black when it was never set.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.Clear;

    public void SetColor(string name, Color value)
    {
        colors[name] = value;
        if (name == Shader.ColorProperty) mainColor = value;
        else if (name == Shader.EmissionProperty) emission = value;
    }

    public Texture? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    public void SetTexture(string name, Texture? value)
    {
        textures[name] = value;
        if (name == MainTextureProperty) mainTexture = value;
    }

    public override string ToString() => "Material '" + Name + "'";
}
