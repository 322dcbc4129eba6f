/*
 * Follows a thrown blade from its thrower to its end: striking the hero, being knocked away, or
 * arriving after the fight is won. FirstBlade brings in a throwing enemy and returns its blade
 * once it is in flight, so each test can interfere with it or let it run. The hero's health then
 * tells whether it did harm.
 */
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Enemies;

public sealed class ThrownBladeTests
{
    private static WeaponThrowable FirstBlade(EnemyFixture f, string kind)
    {
        // The type is spelled "Suriken" but the look "Shuriken", so one has to be mapped to the
        // other. A stop range of 4 leaves the blade a distance to fly.
        f.StartLevel([EnemyFixture.Enemy(EnemyFixture.Tuning(kind, kind == "Suriken" ? "Shuriken" : "Knife", range: 6f, stop: 4f))], [0f], [FacingMode.Right]);
        WeaponThrowable? blade = null;
        // The assignment inside the condition keeps the blade from the very tick on which it is
        // first found.
        Assert.True(f.Host.TickUntil(() => (blade = f.Host.Runtime.FindFirst<WeaponThrowable>()) != null, 60 * 10));
        // Thrown when it starts, on the frame after it appears.
        f.Host.Tick();
        return blade!;
    }

    [Theory]
    [InlineData("Suriken")]
    [InlineData("Knife")]
    public void A_blade_flies_to_the_hero_and_strikes_once(string kind)
    {
        using var f = new EnemyFixture();
        var blade = FirstBlade(f, kind);
        Assert.Equal(10f, blade.damage);
        Assert.True(blade.trigger!.IsTrigger);
        Assert.Equal(GameLayers.ThrowableWeapon, blade.SceneObject.Layer);
        Assert.True(f.Host.TickUntil(() => blade.SceneObject.IsDestroyed, 60 * 3));
        // The blade is gone by now, so 90 means it struck once for 10.
        Assert.Equal(90f, f.Health!.currentHeath);
    }

    [Fact]
    public void A_knocked_away_blade_flies_off_harmless_and_goes_two_seconds_later()
    {
        using var f = new EnemyFixture();
        var blade = FirstBlade(f, "Knife");
        blade.CollideMe();
        var body = blade.GetComponent<Rigidbody>()!;
        Assert.False(blade.running);
        Assert.False(body.IsKinematic);
        Assert.False(blade.trigger!.IsTrigger);
        // The blade was just made non-kinematic, so physics needs a few ticks before its velocity
        // shows the knock.
        f.Host.Tick(3);
        Assert.True(body.Velocity.Y > 0f);

        blade.CollideMe();
        // With the three ticks above this is about 1.95 s after the first knock, just under two
        // seconds; the next 0.2 s goes past it.
        f.Host.TickSeconds(1.9f);
        Assert.False(blade.SceneObject.IsDestroyed);
        f.Host.TickSeconds(0.2f);
        Assert.True(blade.SceneObject.IsDestroyed);
        Assert.Equal(100f, f.Health!.currentHeath);
    }

    [Fact]
    public void A_blade_arriving_after_the_last_kill_does_nothing()
    {
        using var f = new EnemyFixture();
        var blade = FirstBlade(f, "Knife");
        EnemyFixture.Kill(f.Current.enemyAliveCurrentLevel[0]);
        // The only enemy is dead, so the level is complete while the blade is still in the air.
        Assert.Equal(1f, f.Ui.sliderLevelCompletion!.Value);
        Assert.True(f.Host.TickUntil(() => blade.SceneObject.IsDestroyed, 60 * 3));
        Assert.Equal(100f, f.Health!.currentHeath);
    }
}
