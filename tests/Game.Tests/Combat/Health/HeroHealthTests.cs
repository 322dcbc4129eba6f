/*
 * Pins what blows, healing cards, the start button, a level start, a reset and death do to the
 * hero's health, and that the saved value, the text and the bar follow it. Most tests stand on a
 * HeroFixture, set currentHeath by hand, make one call and compare the results. The start button
 * needs a GameWorld, because that path runs through the menu's UI and the game states. Where time
 * matters the host is ticked by frames, 60 to a second.
 */
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Health;

public class HeroHealthTests
{
    /// <summary>
    /// Blows come off first and the result is then held between 0 and the maximum: 100 - 15 = 85,
    /// while 10 - 25 = -15 ends at 0.
    /// </summary>
    [Theory]
    // A hit of 10 at a damage factor of 0.75 reaches the health as 7.5: 50 - 7.5 = 42.5 keeps 42.
    [InlineData(50f, 7.5f, 42f, "42/100")]
    [InlineData(100f, 15f, 85f, "85/100")]
    [InlineData(10f, 25f, 0f, "0/100")]
    // A negative blow heals no further than the maximum.
    [InlineData(100f, -30f, 100f, "100/100")]
    public void A_hit_leaves_whole_points_within_the_range_saved_and_shown(float start, float amount, float left, string shown)
    {
        using var f = new HeroFixture();
        f.Health.currentHeath = start;

        f.Health.DamageHeathBy(amount);

        Assert.Equal(left, f.Health.currentHeath);
        Assert.Equal(left, f.SavedHeath);
        Assert.Equal(shown, f.HealthText);
        // The slider holds a percentage; it can be compared with the points here only because the
        // maximum is 100.
        Assert.Equal(left, f.Health.heroHelathSlider!.Value);
        // This holds for the healing row too: a blow of -30 also starts the particle.
        Assert.True(f.Health.heroDamageParticle!.IsPlaying);
    }

    [Theory]
    [InlineData(127f, 50f, 25f, 81f)]   // 31.75 of 127 adds 31
    [InlineData(100f, 90f, 40f, 100f)]  // capped at the maximum
    [InlineData(70f, 0f, 10f, 7f)]      // 10 % of 70 is 7 exactly, not 6.9999
    public void A_health_card_adds_whole_per_cent_of_the_maximum(float max, float start, float per, float expected)
    {
        using var f = new HeroFixture(maxHealth: max);
        f.Health.currentHeath = start;

        f.Health.HeroHealthIncreaseBy(per);

        Assert.Equal(expected, f.Health.currentHeath);
        Assert.Equal(expected, f.SavedHeath);
    }

    [Theory]
    [InlineData("dead")]
    [InlineData("super move")]
    [InlineData("invulnerable")]
    public void Damage_is_ignored_while_dead_in_a_super_move_or_in_the_testers_invulnerable_mode(string condition)
    {
        using var f = new HeroFixture();
        f.Health.currentHeath = 60f;
        switch (condition)
        {
            case "dead": f.Health.isDead = true; break;
            case "super move": f.Health.superMoveMode = true; break;
            default:
                // The flag has to be stored before the component is added, because the component
                // takes it over when it wakes.
                Prefs.SetInt(DebugParametersManage.InvulnerableKey, 1);
                new SceneObject("Tester Flags").AddComponent<DebugParametersManage>();
                break;
        }

        f.Health.DamageHeathBy(30f);

        Assert.Equal(60f, f.Health.currentHeath);
        // Setting currentHeath by hand saves nothing, so a key found here could only come from the
        // blow that should have been ignored.
        Assert.False(Prefs.HasKey(HeroHealth.HeathKey));
        Assert.False(f.Health.heroDamageParticle!.IsPlaying);
    }

    [Fact]
    public void The_start_button_refills_and_saves_and_a_level_start_redraws_the_bar()
    {
        using var f = new GameWorld();
        f.Health.maxHealth = 120f;
        f.Health.currentHeath = 30f;
        f.Ui.StartButtonFun();
        Assert.Equal(120f, f.Health.currentHeath);
        // With NaN as the fallback a missing key cannot pass for a saved 120.
        Assert.Equal(120f, Prefs.GetFloat(HeroHealth.HeathKey, float.NaN));
        Assert.Equal("120/120", f.Health.healthValueText!.Value);

        f.Host.TickSeconds(1f);
        f.Health.currentHeath = 90f;
        f.States.ChangeGameStateTo(GameStates.LevelStart);

        Assert.Equal("90/120", f.Health.healthValueText!.Value);
        // 90 of 120 points is 75 per cent, which is what the slider shows, while the text keeps
        // the points.
        Assert.Equal(75f, f.Health.heroHelathSlider!.Value);
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 40f)]
    public void A_reset_stands_a_fallen_hero_up_with_full_health_and_a_living_one_keeps_its_health(bool dead, float expected)
    {
        using var f = new HeroFixture();
        f.Health.currentHeath = dead ? 0f : 40f;
        f.Health.isDead = dead;

        // The call refills only a hero flagged as dead: 0 becomes 100, while a living hero's 40
        // stays 40.
        f.Health.HeroResetWithNoHeathRefill();

        Assert.False(f.Health.HeroDeadOrnot());
        Assert.Equal(expected, f.Health.currentHeath);
        Assert.Equal(expected + "/100", f.HealthText);
    }

    [Fact]
    public void A_fatal_hit_loses_the_level_once_and_level_end_follows_two_and_a_half_seconds_later()
    {
        using var f = new HeroFixture();
        int deaths = 0;
        f.Health.actionHeroDeath += () => deaths++;
        f.Flow.States.ChangeGameStateTo(GameStates.GameStart);
        f.Host.TickSeconds(0.5f);
        Assert.Equal(GameStates.GamePlay, f.Flow.States.gameStateCurrent);

        f.Health.DamageHeathBy(100f);
        // The second blow meets a hero already dead, so the death event must not be raised again.
        f.Health.DamageHeathBy(100f);

        Assert.True(f.Health.isDead);
        Assert.Equal(1, deaths);
        Assert.Equal(LevelResultType.Fail, f.Flow.Levels.levelResultType);
        // The result comes on the 60th frame after the blow, one second later: 59 frames still
        // leave the fight running.
        f.Host.Tick(59);
        Assert.Equal(GameStates.GamePlay, f.Flow.States.gameStateCurrent);
        f.Host.Tick();
        Assert.Equal(GameStates.LevelResult, f.Flow.States.gameStateCurrent);
        // 1.5 s of the result panel, then the flow's hop to LevelEnd on the next frame.
        f.Host.Tick(90);
        Assert.Equal(GameStates.LevelResult, f.Flow.States.gameStateCurrent);
        f.Host.Tick();
        Assert.Equal(GameStates.LevelEnd, f.Flow.States.gameStateCurrent);
    }
}
