/*
 * Checks the blend between the normal and the bonus colours, both set at once and run over time.
 * Build makes a small stage whose materials and handler share the same starting colours, so
 * position 0 is the normal look and 1 the bonus look. The first test asks for a fixed position and
 * compares each coloured part; the second ticks the host and follows transitionVal. Each test
 * disposes the host it gets from Build.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Bonus;

public sealed class BonusVisualTests
{
    private static readonly Color Night = new(0.2f, 0.1f, 0.4f);
    private static readonly Color Pink = new(1f, 0.2f, 0.6f);

    /// <summary>
    /// Holds what a test reads back after the handler has changed it. The materials and the light
    /// are the very objects given to the handler, so its writes show here.
    /// </summary>
    private sealed class Stage
    {
        public HeadlessHost Host = null!;
        public BonusLevelVisualHnadler Visual = null!;
        public Camera Camera = null!;
        public Material Asphalt = null!, Tiles = null!, Sky = null!;
        public RenderSettings Light = null!;
    }

    /// <summary>A camera, two floor materials, a sky and the stage light, all at their normal colours, and the handler between them and the bonus ones.</summary>
    private static Stage Build()
    {
        var host = HeadlessHost.Create();
        var s = new Stage { Host = host, Light = host.Runtime.Effects.Settings };
        s.Camera = new SceneObject(host.Runtime, "Camera").AddComponent<Camera>();
        s.Camera.IsMain = true;
        s.Camera.SceneObject.AddComponent<CameraBgColorChanger>();
        s.Asphalt = new Material("Asphalt") { Color = Color.Grey };
        s.Tiles = new Material("Tiles") { Color = Color.White };
        s.Sky = new Material("Sky");
        // The floor arrays are matched by index: asphalt goes from grey to Night and tiles from
        // white to Pink.
        s.Visual = new SceneObject(host.Runtime, "Bonus").AddComponent(new BonusLevelVisualHnadler
        {
            camBackColorFrom = Color.White, camBackColorTo = Night,
            matFloor = [s.Asphalt, s.Tiles],
            floorColorFrom = [Color.Grey, Color.White],
            floorColorTo = [Night, Pink],
            skyMat = s.Sky,
            skyFrom1 = Color.Blue, skyTo1 = Night,
            skyFrom2 = Color.White, skyTo2 = Pink,
            stageLight = s.Light,
            fogFrom = Color.White, fogTo = Pink,
            keyLightFrom = Color.White, keyLightTo = Pink,
            ambientSkyFrom = Color.Blue, ambientSkyTo = Night,
            ambientGroundFrom = Color.Grey, ambientGroundTo = Pink,
        });
        // One tick lets the components start before a test uses them.
        host.Tick();
        return s;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Every_colour_of_the_stage_stands_at_the_same_point_between_the_schemes(float t)
    {
        var s = Build();
        using var _ = s.Host;

        // Takes effect at once, so no tick is needed before the colours are read.
        s.Visual.BonusLevelVisualTransitionSetToInstant(t);

        Assert.Equal(Color.Lerp(Color.White, Night, t), s.Camera.BackgroundColor);
        Assert.Equal(Color.Lerp(Color.Grey, Night, t), s.Asphalt.Color);
        Assert.Equal(Color.Lerp(Color.White, Pink, t), s.Tiles.Color);
        Assert.Equal(Color.Lerp(Color.Blue, Night, t), s.Sky.GetColor(RenderSettings.SkyTopProperty));
        Assert.Equal(Color.Lerp(Color.White, Pink, t), s.Sky.GetColor(RenderSettings.SkyBottomProperty));
        Assert.Equal(Color.Lerp(Color.White, Pink, t), s.Light.FogColor);
        Assert.Equal(Color.Lerp(Color.White, Pink, t), s.Light.KeyLightColor);
        Assert.Equal(Color.Lerp(Color.Blue, Night, t), s.Light.AmbientSky);
        Assert.Equal(Color.Lerp(Color.Grey, Pink, t), s.Light.AmbientGround);
        // Halfway between the grey asphalt and the night colour, channel by channel.
        if (t == 0.5f) Near(new Color(0.35f, 0.3f, 0.45f), s.Asphalt.Color);
    }

    /// <summary>
    /// Compares to five decimal places, because blended floats need not match to the last bit.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 5);
        Assert.Equal(expected.G, actual.G, 5);
        Assert.Equal(expected.B, actual.B, 5);
        Assert.Equal(expected.A, actual.A, 5);
    }

    [Fact]
    public void The_change_takes_a_second_there_half_a_second_back_and_a_new_one_takes_over_from_where_the_last_stood()
    {
        var s = Build();
        using var _ = s.Host;

        // The first argument is the position to reach and the second the speed: 1 takes a second
        // for the run, 2 takes half a second.
        s.Visual.BonusLevelVisualTransitionSetTo(1f, 1f, 0f, 0f, 0f);
        s.Host.TickSeconds(0.5f);
        Assert.InRange(s.Visual.transitionVal, 0.45f, 0.55f);
        // Passes the one-second mark by 0.05, and the value must stop at exactly 1.
        s.Host.TickSeconds(0.55f);
        Assert.Equal(1f, s.Visual.transitionVal);
        Near(Night, s.Camera.BackgroundColor);

        s.Visual.BonusLevelVisualTransitionSetTo(0f, 2f, 0f, 0f, 0f);
        s.Host.TickSeconds(0.25f);
        Assert.InRange(s.Visual.transitionVal, 0.45f, 0.55f);
        // Turned round halfway: the new run starts from where the last one stood.
        s.Visual.BonusLevelVisualTransitionSetTo(1f, 2f, 0f, 0f, 0f);
        s.Host.Tick();
        // One tick at speed 2 covers about 0.033 of the run, so from halfway the value is near
        // 0.52. A run restarted from 0 would fall far below the range.
        Assert.InRange(s.Visual.transitionVal, 0.5f, 0.6f);
        // Half a second at speed 2, whatever the distance left.
        s.Host.TickSeconds(0.5f);
        Assert.Equal(1f, s.Visual.transitionVal);
    }
}
