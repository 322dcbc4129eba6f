namespace Sidestrike.Platform;

/// <summary>
/// Names the material properties that the lit shader reads: main colour, emission, a 0–1 hit flash and a
/// fade from −1 (whole) to +1 (gone). Games whose materials use other names describe them with their own shader.
/// </summary>
public sealed class Shader
{
    /// <summary>The standard names: "_Color", "_EmissionColor", "_Flash" and "_Fade".</summary>
    public static readonly Shader Standard = new("Standard", "_Color", "_EmissionColor", "_Flash", "_Fade");

    public Shader(string name, string colorProperty, string emissionProperty, string flashProperty, string fadeProperty)
    {
        Name = name;
        ColorProperty = colorProperty;
        EmissionProperty = emissionProperty;
        FlashProperty = flashProperty;
        FadeProperty = fadeProperty;
    }

    public string Name { get; }
    public string ColorProperty { get; }
    public string EmissionProperty { get; }
    public string FlashProperty { get; }
    public string FadeProperty { get; }

    public override string ToString() => "Shader '" + Name + "'";
}
