/*
 * Follows a pan from the drag to the map's position. A drag adds to velocity, scaled by dragMult
 * and the screen's size and cut to maxSpeed; each frame then slows the velocity and moves the
 * target by what is left, held within positionRange. Some tests send drags through the input and
 * DragReporter, others call onDrag directly to check the numbers without a reporter's frames in
 * between. Screen x moves the map along x, and screen y along z.
 */
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Areas;

/// <summary>The map's pan on a target under a parent at the origin, on the 900 by 1800 screen the drags are measured against.</summary>
public sealed class MapPanControllerTests
{
    /// <summary>
    /// Hands the host back along with the pan, and the caller disposes of it, hence the
    /// discard-like using in each test.
    /// </summary>
    private static (HeadlessHost Host, MapPanController Pan) Map(float dragMult, float maxSpeed, Vector2 range, int width = 900)
    {
        var host = HeadlessHost.Create();
        host.Input.SetScreen(width, 1800);
        host.Tick();
        var reporter = host.Spawn<DragReporter>();
        var parent = new SceneObject(host.Runtime, "Rig");
        var target = new SceneObject(host.Runtime, "Map");
        target.Transform.SetParent(parent.Transform, false);
        // The height of 3 is there to be kept: the pan may change x and z only, and the assertions
        // expect y to remain 3.
        target.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        var pan = target.AddComponent(new MapPanController { dragReporter = reporter, dragTarget = target.Transform, dragMult = dragMult, maxSpeed = maxSpeed, positionRange = range });
        host.Tick();
        return (host, pan);
    }

    /// <summary>
    /// The range is 2 along x and 0.5 along z, on either side of the parent, so each row pushes
    /// towards one of the four bounds.
    /// </summary>
    [Theory]
    [InlineData(800f, 0f, 2f, 0f)]
    [InlineData(-800f, 0f, -2f, 0f)]
    [InlineData(0f, 800f, 0f, 0.5f)]
    [InlineData(0f, -800f, 0f, -0.5f)]
    public void A_drag_that_would_push_the_map_past_its_range_leaves_it_at_the_bound(float dx, float dy, float x, float z)
    {
        var (host, pan) = Map(dragMult: 0.01f, maxSpeed: 1f, range: new Vector2(2f, 0.5f));
        using var _ = host;

        host.Input.Drag(new Vector2(100f, 900f), new Vector2(100f + dx, 900f + dy), frames: 10);
        // At the largest speed of 1 a glide alone would cover 1 × (5/6) / (1/6) = 5 units, well
        // past either bound. The comparison has no tolerance, so the map must stop exactly there.
        host.Tick(240);

        Assert.Equal(new Vector3(x, 3f, z), pan.dragTarget!.LocalPosition);
    }

    [Fact]
    public void Without_further_drags_the_pan_glides_out_by_a_sixth_a_frame()
    {
        var (host, pan) = Map(dragMult: 0.001f, maxSpeed: 10f, range: new Vector2(100f, 100f));
        using var _ = host;

        // 100 pixels × 0.001 give a speed of 0.1. The drag itself sets only the speed, and the
        // position follows at the next tick.
        pan.onDrag(new Vector2(100f, 0f));
        Assert.Equal(0.1f, pan.velocity.X, 5);
        host.Tick();
        // Each frame keeps 1 - 10 × 1/60 of the speed, and moves by what it kept.
        Assert.Equal(0.1f * 5f / 6f, pan.velocity.X, 5);
        Assert.Equal(0.1f * 5f / 6f, pan.dragTarget!.LocalPosition.X, 5);
        host.Tick(600);

        Assert.Equal(0f, pan.velocity.Length(), 5);
        // The whole glide: 0.1 × (5/6) / (1/6).
        Assert.Equal(0.5f, pan.dragTarget.LocalPosition.X, 3);
    }

    /// <summary>
    /// In the second row 200 pixels on an 1800 wide screen count as 100, giving 0.1. In the last,
    /// (3, 4) has length 5 and is scaled to 0.5, giving (0.3, 0.4); cutting each axis on its own
    /// would bend the direction.
    /// </summary>
    [Theory]
    // A drag is measured against a 900 by 1800 screen: twice as wide, half the pan per pixel.
    [InlineData(900, 200f, 0f, 0.2f, 0f)]
    [InlineData(1800, 200f, 0f, 0.1f, 0f)]
    // Faster than the largest speed: cut to it, its direction kept.
    [InlineData(900, 3000f, 4000f, 0.3f, 0.4f)]
    public void A_drag_adds_pan_speed_up_to_the_largest(int width, float dx, float dy, float vx, float vy)
    {
        var (host, pan) = Map(dragMult: 0.001f, maxSpeed: 0.5f, range: new Vector2(100f, 100f), width);
        using var _ = host;

        pan.onDrag(new Vector2(dx, dy));

        Assert.Equal(vx, pan.velocity.X, 5);
        Assert.Equal(vy, pan.velocity.Y, 5);
    }

    [Fact]
    public void Focusing_home_stops_the_pan_over_the_parent()
    {
        var (host, pan) = Map(dragMult: 0.01f, maxSpeed: 1f, range: new Vector2(2f, 0.5f));
        using var _ = host;
        // The finger stays down, so the pan is still being dragged when it is sent home.
        host.Input.Drag(new Vector2(100f, 900f), new Vector2(600f, 900f), frames: 10, release: false);
        host.Tick(12);
        Assert.NotEqual(0f, pan.dragTarget!.LocalPosition.X);

        pan.FocusHome();
        // A frame runs after FocusHome to show that neither leftover speed nor the held finger
        // moves the map off again.
        host.Tick();

        Assert.Equal(Vector2.Zero, pan.velocity);
        Assert.Equal(new Vector3(0f, 3f, 0f), pan.dragTarget.LocalPosition);
    }
}
