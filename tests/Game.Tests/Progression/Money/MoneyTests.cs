/*
 * Covers the dollars that fallen enemies drop, from the hop out of the enemy to the flight at the
 * level's result, and the loading of the rules behind them. DollarsObjmanager keeps two lists:
 * dollarsAlive for those dropped in the level and dollarsHidden for those sent off and free for
 * reuse. A dollar is falling after its drop, then rests, and is moving once ExecuteAllAliveDollars
 * sends it to the destination. MoneyFixture builds the manager on a headless host, and the tests
 * tick that host until a state is reached.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Money;

public class MoneyTests
{
    private static readonly Vector3 Destination = new(6f, 5f, 2f);

    private sealed class MoneyFixture : IDisposable
    {
        public MoneyFixture(MoneyTuning? tuning = null)
        {
            // Flow comes first, because the host ticked at the end of this constructor belongs to
            // it.
            Flow = new FlowFixture();
            Tuning = tuning ?? new MoneyTuning();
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

        /// <summary>
        /// This is also true while no dollar is alive, so a wait on it means something only after a
        /// drop.
        /// </summary>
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
        // Five ticks catch the dollar while it is still above its start, which tells a hop from a
        // plain fall.
        f.Host.Tick(5);
        Assert.True(dollar.Transform.Position.Y > from.Y);

        Assert.True(f.Host.TickUntil(f.Resting, 600));
        var rest = dollar.Transform.Position;
        Assert.Equal(f.Tuning.HeightOffset, rest.Y);
        // The hop also carries the dollar sideways, so X must differ from the start, while the
        // rest height is exactly the tuned offset.
        Assert.NotEqual(from.X, rest.X);
        f.Host.Tick(30);
        Assert.Equal(rest, dollar.Transform.Position);
        Assert.True(dollar.SceneObject.ActiveSelf);
        Assert.Empty(f.Manager.dollarsHidden);
    }

    /// <summary>
    /// The count is health divided by the share, rounded down: 95 / 10 gives 9, 85 / 25 = 3.4 gives
    /// 3, and 9.9 / 10 gives 0. An exact multiple counts in full, so 10 / 10 gives 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 95f, 9)]
    [InlineData(10f, 85f, 8)]
    [InlineData(10f, 10f, 1)]
    [InlineData(10f, 9.9f, 0)]
    [InlineData(10f, 9f, 0)]
    [InlineData(25f, 85f, 3)]
    [InlineData(25f, 24f, 0)]
    [InlineData(2.5f, 10f, 4)]
    public void A_fallen_enemy_drops_a_dollar_per_whole_tuned_share_of_its_health(float healthPerDollar, float health, int dollars)
    {
        using var f = new MoneyFixture(new MoneyTuning { HealthPerDollar = healthPerDollar });

        f.Manager.GenerateDollarsAccordingToEnemyHealth(health, Vector3.Zero);

        Assert.Equal(dollars, f.Manager.dollarsAlive.Count);
        // The manager has one child before any drop, so that one is taken off to count the
        // dollars.
        Assert.Equal(dollars, f.Manager.Transform.ChildCount - 1);
    }

    [Fact]
    public void At_the_level_result_every_lying_dollar_flies_to_the_destination_and_is_put_away_for_reuse()
    {
        using var f = new MoneyFixture();
        for (int i = 0; i < 3; i++) f.Manager.AliveADollar(new Vector3(i, 1.5f, 0f));
        Assert.True(f.Host.TickUntil(f.Resting, 600));
        // The array is a copy, because sending the dollars off empties dollarsAlive.
        var dollars = f.Manager.dollarsAlive.ToArray();

        f.Manager.ExecuteAllAliveDollars();

        Assert.Empty(f.Manager.dollarsAlive);
        // Dollars change lists when the flight starts, not when it ends, and keep their order.
        // They are therefore open to reuse while still in the air.
        Assert.Equal(dollars, f.Manager.dollarsHidden.ToArray());
        Assert.All(dollars, static d => Assert.True(d.moving));
        Assert.True(f.Host.TickUntil(() => Array.TrueForAll(dollars, static d => !d.SceneObject.ActiveSelf), 600));
        Assert.All(dollars, static d => Assert.Equal(Destination, d.Transform.Position));

        // An unchanged child count proves that the next drop made no copy. It takes the dollar at
        // the front of the hidden list, the first one sent off.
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
        // Two ticks leave the dollar between the ground and the destination, the state in which
        // reuse has to break off a flight.
        f.Host.Tick(2);
        var dollar = f.Manager.dollarsHidden[0];
        Assert.True(dollar.moving);

        var again = new Vector3(-3f, 1.5f, 0f);
        f.Manager.AliveADollar(again);

        Assert.Same(dollar, f.Manager.dollarsAlive[0]);
        Assert.True(dollar.falling);
        Assert.False(dollar.moving);
        Assert.True(f.Host.TickUntil(f.Resting, 600));
        // The extra ticks give a flight that was not cancelled time to show itself: it would carry
        // the dollar to the destination and switch it off.
        f.Host.Tick(60);
        Assert.True(dollar.SceneObject.ActiveSelf);
        Assert.NotEqual(Destination, dollar.Transform.Position);
    }

    /// <summary>
    /// Each case pairs one bad rule with one good value that differs from its default, so replacing
    /// the whole file's values with defaults would fail the test.
    /// </summary>
    [Theory]
    [InlineData("{ \"healthPerDollar\": 0, \"dollarValue\": 2 }",
        "content/money.json: healthPerDollar: expected hit points above 0, found 0; using the default 10.", 10f, 2f)]
    [InlineData("{ \"healthPerDollar\": 25, \"dollarValue\": -1 }",
        "content/money.json: dollarValue: expected dollars above 0, found -1; using the default 1.", 25f, 1f)]
    public void A_bad_rule_in_the_money_file_is_reported_and_takes_its_default_beside_the_good_one(string json, string error,
        float healthPerDollar, float dollarValue)
    {
        using var dir = new TempDataDir();
        File.WriteAllText(Path.Combine(dir.Path, "money.json"), ShippedContent.With("money.json", json));
        using var host = HeadlessHost.Create(contentDir: dir.Path);

        var tuning = MoneyTuning.Load();

        var errors = new List<string>();
        foreach (var line in host.Runtime.Log.Lines)
            if (line.Level == LogLevel.Error) errors.Add(line.Message);
        // The whole list is compared, so a second error about the good rule would fail too.
        Assert.Equal([error], errors);
        Assert.Equal(healthPerDollar, tuning.HealthPerDollar);
        Assert.Equal(dollarValue, tuning.DollarValue);
    }
}
