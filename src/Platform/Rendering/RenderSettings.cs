using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// Light, sky and fog of one runtime, read by the window backend every frame. The defaults are the game's
/// outdoor look: a key light from the upper left in front, a warm ground and cool sky ambient, a rim light
/// from the back right, and fog toward the horizon colour.
/// </summary>
public sealed class RenderSettings
{
    public const string SkyTopProperty = "_SkyGradientTop";
    public const string SkyBottomProperty = "_SkyGradientBottom";
    /// <summary>Optional colour of the sky at the horizon; the fog colour when absent.</summary>
    public const string SkyHorizonProperty = "_SkyHorizon";

    internal RenderSettings()
    {
        Sky = new Material("Sky");
        Sky.SetColor(SkyTopProperty, Color.FromHex("#4F97E6"));
        Sky.SetColor(SkyBottomProperty, Color.FromHex("#9CCAF2"));
    }

    /// <summary>The settings of the runtime running on this thread.</summary>
    public static RenderSettings Current => Runtime.Current.Effects.Settings;

    /// <summary>Sky drawn behind the scene as a vertical gradient; null shows the camera's background colour.</summary>
    public Material? Sky { get; set; }

    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = Color.FromHex("#FCDDBD");
    public float FogStart { get; set; } = 12f;
    public float FogEnd { get; set; } = 42f;
    /// <summary>Most the fog may cover, 0 to 1 (indoors about 0.1).</summary>
    public float FogMax { get; set; } = 0.86f;

    /// <summary>Direction the key light travels in, world space.</summary>
    public Vector3 KeyLightDirection { get; set; } = Vector3.Normalize(new Vector3(0.45f, -0.78f, -0.48f));
    public Color KeyLightColor { get; set; } = Color.FromHex("#FFF1DC");
    public float KeyLightIntensity { get; set; } = 0.92f;

    public Color AmbientSky { get; set; } = Color.FromHex("#B9CCF2");
    public Color AmbientGround { get; set; } = Color.FromHex("#E0BE9C");
    public float AmbientIntensity { get; set; } = 0.58f;

    public Color RimColor { get; set; } = Color.FromHex("#FFE4C2");
    /// <summary>Where the rim light is strongest, world space.</summary>
    public Vector3 RimDirection { get; set; } = Vector3.Normalize(new Vector3(0.7f, 0.35f, -0.6f));
    public float RimPower { get; set; } = 2.6f;

    public float SpecularPower { get; set; } = 40f;
}
