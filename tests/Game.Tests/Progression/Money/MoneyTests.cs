using System;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Money;

public class MoneyTests
{
    private static readonly Vector3 Destination = new(6f, 5f, 2f);

    private sealed class MoneyFixture : IDisposable
    {
        public MoneyFixture()
        {
            Flow = new FlowFixture();
            Tuning = new MoneyTuning();
            Manager = MoneyBuilder.Build(Tuning);
            // A still destination: without a camera the corner anchor has nothing to follow.
            var destination = new SceneObject("Destination");
            destination.Transform.Position = Destination;
            Manager.dollarDestination = destination;
            Host.Tick();
        }

        public FlowFixture Flow { get; }
        public HeadlessHost Host => Flow.Host;
        public MoneyTuning Tuning { get; }
        public DollarsObjmanager Manager { get; }

        public bool Resting() => Manager.dollarsAlive.TrueForAll(static d => !d.falling);

        public void Dispose() => Flow.Dispose();
    }

    [Fact]
    public void A_dropped_dollar_hops_out_falls_and_lies_on_the_ground()
    {
        using var f = new MoneyFixture();
        var from = new Vector3(2f, 1.5f, 0f);

        f.Manager.AliveADollar(from);
        var dollar = Assert.Single(f.Manager.dollarsAlive);
        Assert.True(dollar.falling);
        f.Host.Tick(5);
        Assert.True(dollar.Transform.Position.Y > from.Y);

        Assert.True(f.Host.TickUntil(f.Resting, 600));
        var rest = dollar.Transform.Position;
        Assert.Equal(f.Tuning.HeightOffset, rest.Y);
        Assert.NotEqual(from.X, rest.X);
        f.Host.Tick(30);
        Assert.Equal(rest, dollar.Transform.Position);
        Assert.True(dollar.SceneObject.ActiveSelf);
        Assert.Empty(f.Manager.dollarsHidden);
    }

    [Theory]
    [InlineData(95f, 9)]
    [InlineData(10f, 1)]
    [InlineData(9.9f, 0)]
    public void A_fallen_enemy_drops_a_dollar_per_ten_health(float health, int dollars)
    {
        using var f = new MoneyFixture();

        f.Manager.GenerateDollarsAccordingToEnemyHealth(health, Vector3.Zero);

        Assert.Equal(dollars, f.Manager.dollarsAlive.Count);
        Assert.Equal(dollars, f.Manager.Transform.ChildCount - 1);
    }

    [Fact]
    public void At_the_level_result_every_lying_dollar_flies_to_the_destination_and_is_put_away_for_reuse()
    {
        using var f = new MoneyFixture();
        for (int i = 0; i < 3; i++) f.Manager.AliveADollar(new Vector3(i, 1.5f, 0f));
        Assert.True(f.Host.TickUntil(f.Resting, 600));
        var dollars = f.Manager.dollarsAlive.ToArray();

        f.Manager.ExecuteAllAliveDollars();

        Assert.Empty(f.Manager.dollarsAlive);
        Assert.Equal(dollars, f.Manager.dollarsHidden.ToArray());
        Assert.All(dollars, static d => Assert.True(d.moving));
        Assert.True(f.Host.TickUntil(() => Array.TrueForAll(dollars, static d => !d.SceneObject.ActiveSelf), 600));
        Assert.All(dollars, static d => Assert.Equal(Destination, d.Transform.Position));

        int copies = f.Manager.Transform.ChildCount;
        f.Manager.AliveADollar(Vector3.Zero);
        Assert.Equal(copies, f.Manager.Transform.ChildCount);
        Assert.Same(dollars[0], f.Manager.dollarsAlive[0]);
        Assert.True(dollars[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_dollar_taken_from_the_pool_mid_flight_falls_again_from_its_new_place_and_never_arrives()
    {
        using var f = new MoneyFixture();
        f.Manager.AliveADollar(Vector3.Zero);
        Assert.True(f.Host.TickUntil(f.Resting, 600));
        f.Manager.ExecuteAllAliveDollars();
        f.Host.Tick(2);
        var dollar = f.Manager.dollarsHidden[0];
        Assert.True(dollar.moving);

        var again = new Vector3(-3f, 1.5f, 0f);
        f.Manager.AliveADollar(again);

        Assert.Same(dollar, f.Manager.dollarsAlive[0]);
        Assert.True(dollar.falling);
        Assert.False(dollar.moving);
        Assert.True(f.Host.TickUntil(f.Resting, 600));
        f.Host.Tick(60);
        Assert.True(dollar.SceneObject.ActiveSelf);
        Assert.NotEqual(Destination, dollar.Transform.Position);
    }
}
