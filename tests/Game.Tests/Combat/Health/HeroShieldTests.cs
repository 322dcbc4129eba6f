/*
 * Checks the two ways a shield protects the hero: a health shield that wears down by the damage it
 * takes, and a timed shield that blocks hits until its game time runs out. Hits go in through
 * HeroHealth.DamageHeathBy, so the tests also cover the hand-over from health to shield. The
 * pending shield is run in GameWorld, where a change to GameStart raises it.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Health;

public class HeroShieldTests
{
    [Theory]
    [InlineData(15f, true, 5f)]
    [InlineData(20f, false, 0f)]
    // More than the shield holds breaks it; the overflow never reaches the hero.
    [InlineData(30f, false, 0f)]
    public void A_health_shield_takes_the_hit_instead_of_the_hero(float hit, bool stillUp, float left)
    {
        using var f = new HeroFixture(shieldHealthMax: 20f);
        f.Shield.EnableShield();
        Assert.True(f.Shield.shieldVisual!.ActiveSelf);

        // A hit of 15 leaves 5 of the 20 points. A hit of exactly 20 already breaks the shield, so
        // it does not stay up at zero.
        f.Health.DamageHeathBy(hit);

        Assert.Equal(100f, f.Health.currentHeath);
        Assert.Equal(stillUp, f.Shield.ShieldEnabledOnNot());
        Assert.Equal(stillUp, f.Shield.shieldVisual.ActiveSelf);
        Assert.Equal(left, f.Shield.shieldHealth);
    }

    [Fact]
    public void A_timed_shield_makes_the_hero_untouchable_for_five_seconds_of_game_time()
    {
        using var f = new HeroFixture();
        f.Shield.ShieldReviveEnable(5f);

        // 500 is far above both the shield's points and the hero's health, so a shield that
        // counted points here would break.
        f.Health.DamageHeathBy(500f);
        Assert.Equal(100f, f.Health.currentHeath);
        Assert.False(f.Health.heroDamageParticle!.IsPlaying);

        // A frozen clock (the super move's advertisement) holds the shield.
        f.Flow.Management.TimeFreeze();
        // Frames go on while the clock is frozen. Ten seconds of them is twice the shield's time,
        // so a timer counting frames would have run out.
        f.Host.TickSeconds(10f);
        Assert.True(f.Shield.ShieldEnabledOnNot());
        f.Flow.Management.TimeUnFreeze();
        f.Host.TickSeconds(4.9f);
        Assert.True(f.Shield.ShieldEnabledOnNot());
        // 4.9 and 0.2 seconds add up to 5.1, just past the five-second limit.
        f.Host.TickSeconds(0.2f);

        Assert.False(f.Shield.ShieldEnabledOnNot());
        Assert.False(f.Shield.durationMode);
        Assert.False(f.Shield.shieldVisual!.ActiveSelf);
        f.Health.DamageHeathBy(10f);
        Assert.Equal(90f, f.Health.currentHeath);
    }

    [Fact]
    public void The_invincibility_card_raises_a_seven_second_shield_at_the_next_level_start_only()
    {
        using var f = new GameWorld();
        // This call only marks the shield as pending. The change to GameStart raises it and clears
        // the mark.
        f.Shield.ShieldPendindEnable();
        Assert.False(f.Shield.ShieldEnabledOnNot());

        f.States.ChangeGameStateTo(GameStates.GameStart);
        Assert.True(f.Shield.durationMode);
        Assert.False(f.Shield.shieldPending);
        f.Host.TickSeconds(6.9f);
        Assert.True(f.Shield.ShieldEnabledOnNot());
        f.Host.TickSeconds(0.2f);
        Assert.False(f.Shield.ShieldEnabledOnNot());

        // A second start raises nothing because the first one used up the pending mark.
        f.States.ChangeGameStateTo(GameStates.GameStart);
        Assert.False(f.Shield.ShieldEnabledOnNot());
    }

    [Fact]
    public void Raising_a_health_shield_cancels_a_running_timer()
    {
        using var f = new HeroFixture(shieldHealthMax: 20f);
        f.Shield.ShieldReviveEnable(1f);
        f.Shield.EnableShield();
        // Two seconds is longer than the one-second timer, so a timer that survived EnableShield
        // would have dropped the shield by now.
        f.Host.TickSeconds(2f);

        Assert.True(f.Shield.ShieldEnabledOnNot());
        Assert.False(f.Shield.durationMode);
    }
}
