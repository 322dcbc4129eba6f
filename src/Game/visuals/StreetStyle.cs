using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>
/// One look of the street: its scenery and the sky and light it stands in. The floor (asphalt, kerbs, pavements) is
/// the same in every look, so the bonus scheme turns any of them to neon.
/// </summary>
public sealed class StreetStyle
{
    public required string Id { get; init; }
    public required StreetScenery Scenery { get; init; }
    public required Color SkyTop { get; init; }
    public required Color SkyBottom { get; init; }

    /// <summary>The haze the far street fades into; the sky takes it at eye level and the camera shows it where nothing is drawn.</summary>
    public required Color Horizon { get; init; }

    public required Color KeyLight { get; init; }
    public required Color AmbientSky { get; init; }
    public required Color AmbientGround { get; init; }

    /// <summary>Puts this look's sky and light on the stage.</summary>
    public void ApplyTo(RenderSettings settings)
    {
        settings.Sky?.SetColor(RenderSettings.SkyTopProperty, SkyTop);
        settings.Sky?.SetColor(RenderSettings.SkyBottomProperty, SkyBottom);
        settings.FogColor = Horizon;
        settings.KeyLightColor = KeyLight;
        settings.AmbientSky = AmbientSky;
        settings.AmbientGround = AmbientGround;
    }
}
