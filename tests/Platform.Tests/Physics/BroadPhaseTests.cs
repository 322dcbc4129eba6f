/*
 * Compares the physics queries with a plain pass over the registered colliders, on stages built
 * from a seed. Thirty rounds change the stage, then cast rays, collect all hits, test sphere
 * overlaps and repeat remembered rays, with more moves in between. The brute force helpers refresh
 * a collider before asking it, and they define the expected order as well as the expected set. A
 * single random source drives everything, so adding or moving a draw changes the stages that
 * follow.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Physics;

/// <summary>The queries answer exactly as a pass over every collider would, on random stages that keep changing.</summary>
public sealed class BroadPhaseTests
{
    [Theory]
    // seed, colliders, half the stage's length, share of long colliders, share of colliders far out
    [InlineData(1, 40, 20f, 0.0f, 0.0f)]
    [InlineData(2, 120, 30f, 0.1f, 0.0f)]
    [InlineData(3, 60, 3f, 0.0f, 0.0f)]
    [InlineData(4, 80, 50f, 0.2f, 0.05f)]
    [InlineData(5, 30, 1000f, 0.1f, 0.1f)]
    public void QueriesMatchABruteForcePassOnRandomStages(int seed, int count, float halfLength, float longShare, float farShare)
    {
        using var host = HeadlessHost.Create(seed: 1);
        var rng = new Random(seed);
        var all = new List<Collider>();
        for (int i = 0; i < count; i++) all.Add(Place(Shapes.Add(host, Kinds[rng.Next(3)], "c" + i, Vector3.Zero, layer: rng.Next(3)), rng, halfLength, longShare, farShare));
        var hits = new List<RaycastHit>();
        var found = new List<Collider>();
        // Rays cast again round after round, most of them unchanged, each with its memo.
        var memos = new RayMemo[20];
        var rays = new (Vector3 Origin, Vector3 Direction, float Reach, int Mask)[20];

        for (int round = 0; round < 30; round++)
        {
            // Some move, resize or leave and come back between rounds; within a round some move between queries.
            foreach (var c in all)
            {
                // One roll picks at most one change: below 0.2 moves, up to 0.25 toggles, up to
                // 0.3 resizes a sphere, up to 0.33 changes layer. A box that rolls 0.27 fails the
                // sphere test and falls through to the layer change.
                double roll = rng.NextDouble();
                if (roll < 0.2) Place(c, rng, halfLength, longShare, farShare);
                else if (roll < 0.25) c.Enabled = !c.Enabled;
                else if (roll < 0.3 && c is SphereCollider s) s.Radius = 0.1f + (float)rng.NextDouble() * 2f;
                else if (roll < 0.33) c.SceneObject.Layer = rng.Next(3);
            }
            for (int q = 0; q < 20; q++)
            {
                // Origins reach a fifth beyond the stage's half length, so some rays start outside
                // it.
                var origin = new Vector3(Range(rng, halfLength * 1.2f), Range(rng, 2f), Range(rng, 2f));
                // Every fifth ray runs exactly along z, with zeros on the other two axes; queries
                // 0, 7 and 14 also have endless reach.
                var direction = q % 5 == 0 ? new Vector3(0f, 0f, 1f) : new Vector3(Range(rng, 1f), Range(rng, 0.3f), Range(rng, 0.3f));
                float reach = q % 7 == 0 ? float.PositiveInfinity : (float)rng.NextDouble() * halfLength;
                int mask = rng.Next(8) == 0 ? LayerMask.AllLayers : 1 << rng.Next(3);

                // Qualified because a bare Physics would mean this test namespace here.
                bool any = Platform.Physics.Raycast(origin, direction, out var hit, reach, mask);
                var expected = BruteHits(host, origin, direction, reach, mask);
                Assert.Equal(expected.Count > 0, any);
                if (any) Assert.Same(expected[0].Collider, hit.Collider);
                Platform.Physics.RaycastAll(origin, direction, reach, mask, hits);
                // Compared as sequences, so the order of the hits counts too.
                Assert.Equal(expected.Select(h => h.Collider), hits.Select(h => h.Collider));

                float radius = (float)rng.NextDouble() * 3f;
                Platform.Physics.OverlapSphere(origin, radius, mask, found);
                Assert.Equal(BruteOverlaps(host, origin, radius, mask), found);

                // A memo and its ray are replaced together, on first use and then one time in
                // three, so a memo stays with the ray it was made for.
                if (memos[q] == null || rng.Next(3) == 0) (memos[q], rays[q]) = (new RayMemo(), (origin, direction, reach, mask));
                var ray = rays[q];
                bool remembered = Platform.Physics.Raycast(ray.Origin, ray.Direction, out var again, ray.Reach, ray.Mask, memos[q]);
                var truth = BruteHits(host, ray.Origin, ray.Direction, ray.Reach, ray.Mask);
                Assert.Equal(truth.Count > 0, remembered);
                // The distance must match exactly, which catches a remembered hit on a collider
                // that has since moved.
                if (remembered) Assert.Equal((truth[0].Collider, truth[0].Distance), (again.Collider, again.Distance));

                // Moves a collider after queries 0, 4, 8, 12 and 16, so later queries in the round
                // meet a stage changed since the last answer.
                if (q % 4 == 0) Place(all[rng.Next(all.Count)], rng, halfLength, longShare, farShare);
            }
        }
    }

    private static readonly string[] Kinds = { "box", "sphere", "capsule" };

    private static Collider Place(Collider c, Random rng, float halfLength, float longShare, float farShare)
    {
        var t = c.Transform;
        double roll = rng.NextDouble();
        // Far colliders go ten million units out on either side, well beyond the rest of the
        // stage.
        float x = roll < farShare ? (rng.Next(2) == 0 ? -1e7f : 1e7f) : Range(rng, halfLength);
        t.Position = new Vector3(x, Range(rng, 2f), Range(rng, 2f));
        t.EulerAngles = new Vector3(Range(rng, 180f), Range(rng, 180f), Range(rng, 180f));
        // Long ones stretch 6 to 26 along their own x; the others scale evenly between 0.3 and
        // 1.3.
        t.LocalScale = rng.NextDouble() < longShare ? new Vector3(6f + (float)rng.NextDouble() * 20f, 1f, 1f) : Vector3.One * (0.3f + (float)rng.NextDouble());
        return c;
    }

    private static float Range(Random rng, float half) => (float)(rng.NextDouble() * 2 - 1) * half;

    // The answers as a pass over every enabled collider in creation order gives them.
    private static List<RaycastHit> BruteHits(HeadlessHost host, Vector3 origin, Vector3 direction, float reach, int mask)
    {
        var list = new List<RaycastHit>();
        // Written as a negation so that a NaN direction returns no hits, as a near zero one does.
        if (!(direction.LengthSquared() > 1e-18f)) return list;
        var dir = Vector3.Normalize(direction);
        foreach (var c in host.Runtime.Registry<Collider>())
        {
            if (!LayerMask.Contains(mask, c.SceneObject.Layer)) continue;
            // The transform may have moved since the collider was last asked.
            c.Refresh();
            if (c.Raycast(origin, dir, out float d, out var n) && d <= reach) list.Add(new RaycastHit(c, origin + dir * d, n, d));
        }
        // Equal distances fall back to creation order, so ties have one right answer.
        return list.OrderBy(h => h.Distance).ThenBy(h => h.Collider.sequence).ToList();
    }

    private static List<Collider> BruteOverlaps(HeadlessHost host, Vector3 center, float radius, int mask)
    {
        var sphere = new SphereShape(center, radius);
        // Left unsorted: registry order is the order the overlap query has to return.
        return host.Runtime.Registry<Collider>().Where(c => LayerMask.Contains(mask, c.SceneObject.Layer) && Refreshed(c).Overlaps(sphere)).ToList();
    }

    /// <summary>
    /// Hands the collider back so that the refresh fits inside the filter expression.
    /// </summary>
    private static Collider Refreshed(Collider c)
    {
        c.Refresh();
        return c;
    }
}
