/*
 * Checks how a trail records the path of its object and how points leave it: by age, by a full
 * buffer or through Clear. The nested Mover shifts its object by a fixed step on each update, so
 * positions follow from the number of ticks. Index 0 is the oldest point and the last index the
 * newest, which lies where the object stands.
 */
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Rendering;

public class TrailRendererTests
{
    private sealed class Mover : Component
    {
        /// <summary>
        /// The step is added once per update, not scaled by time. It starts as zero, which is what
        /// keeps the object at rest in the test that never sets it.
        /// </summary>
        public Vector3 Step;
        protected internal override void Update() => Transform.Position += Step;
    }

    [Fact]
    public void A_moving_trail_records_its_path_oldest_first_and_drops_points_older_than_its_time()
    {
        using var host = HeadlessHost.Create();
        var mover = host.Spawn<Mover>();
        mover.Step = new Vector3(0.1f, 0f, 0f);
        var trail = mover.SceneObject.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;

        // Ten ticks are about 0.17 seconds, less than the trail's time, so order and ages are
        // first checked before a point is due to expire.
        host.Tick(10);

        Assert.True(trail.PointCount > 2);
        for (int i = 1; i < trail.PointCount; i++)
        {
            Assert.True(trail.GetPosition(i).X > trail.GetPosition(i - 1).X);
            Assert.True(trail.GetAge(i) < trail.GetAge(i - 1));
        }
        Assert.True(trail.GetAge(0) < 0.25f);
        Assert.Equal(mover.Transform.Position.X, trail.GetPosition(trail.PointCount - 1).X, 4);

        // Thirty ticks make half a second, twice the trail's time, so old points must have gone.
        // At 60 ticks a second 0.25 seconds holds 15 points, with one either way allowed for
        // rounding.
        host.Tick(20);
        // About 0.25 s of frames stays: the oldest point is never older than the trail's time.
        Assert.InRange(trail.PointCount, 14, 16);
        Assert.True(trail.GetAge(0) < 0.25f);
    }

    [Fact]
    public void A_resting_trail_shrinks_to_the_single_point_where_it_stands()
    {
        using var host = HeadlessHost.Create();
        var mover = host.Spawn<Mover>();
        var trail = mover.SceneObject.AddComponent<TrailRenderer>();
        trail.Time = 0.2f;
        host.Tick(5);
        // Five ticks in one place leave one point, not five.
        Assert.Equal(1, trail.PointCount);

        // The wait is longer than the trail's 0.2 seconds, so the first point cannot survive it;
        // the age check below shows that a newer one has taken its place.
        host.TickSeconds(0.25f);
        // The old point expired; the one standing there now is fresh, and one point draws no ribbon.
        Assert.Equal(1, trail.PointCount);
        Assert.True(trail.GetAge(0) < 0.2f);
    }

    [Fact]
    public void Emitting_off_stops_recording_and_Clear_drops_everything()
    {
        using var host = HeadlessHost.Create();
        var mover = host.Spawn<Mover>();
        mover.Step = new Vector3(0f, 0.2f, 0f);
        var trail = mover.SceneObject.AddComponent<TrailRenderer>();
        // Ten seconds keeps expiry out of the test, so the count can change only through recording
        // or Clear.
        trail.Time = 10f;
        host.Tick(5);
        int recorded = trail.PointCount;

        trail.Emitting = false;
        // The object goes on moving here, so an unchanged count is due to the switch and not to
        // rest.
        host.Tick(5);
        Assert.Equal(recorded, trail.PointCount);

        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void A_full_trail_forgets_its_oldest_point()
    {
        using var host = HeadlessHost.Create();
        var mover = host.Spawn<Mover>();
        mover.Step = new Vector3(1f, 0f, 0f);
        var trail = mover.SceneObject.AddComponent<TrailRenderer>();
        trail.Time = 10f;
        trail.MaxPoints = 4;
        host.Tick(10);

        Assert.Equal(4, trail.PointCount);
        // At one unit a tick the four points lie at x, x − 1, x − 2 and x − 3, so the oldest one
        // kept is three units behind the object.
        Assert.Equal(mover.Transform.Position.X - 3f, trail.GetPosition(0).X, 4);
    }
}
