/*
 * Checks what the player sees when blows land: marks over enemies, the hero's red flash and screen
 * edge, and the weight given to a blow. Fight adds the feedback objects to an EnemyFixture scene,
 * and the tests then deal damage through the health components and read the marks or the hurt
 * feedback. The caller owns the returned fixture and must dispose it. The blow weight test is pure
 * arithmetic and needs no scene.
 */
using System;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Tests.Combat.Enemies;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Feedback;

public sealed class HitFeedbackTests
{
    private static (EnemyFixture F, HitMarks Marks, HurtFeedback Hurt) Fight()
    {
        HitMarks? marks = null;
        HurtFeedback? hurt = null;
        // Built with the scene, as the game builds them, so the hero's health finds its feedback when it starts.
        var f = new EnemyFixture(build: () =>
        {
            // The fixture runs this callback after building the hero, so the health lookup below
            // finds it. Both locals are set during the fixture's constructor.
            marks = HitMarksBuilder.Build();
            var health = Runtime.Current.FindFirst<HeroHealth>()!;
            hurt = HurtFeedbackBuilder.Attach(health);
        });
        return (f, marks!, hurt!);
    }

    /// <summary>
    /// Skips inactive marks, since a faded one may still hold its old text.
    /// </summary>
    private static HitMark? Shown(HitMarks marks, string text)
    {
        foreach (var m in marks.marks)
            if (m.Root.ActiveSelf && m.Number.Value == text) return m;
        return null;
    }

    [Fact]
    public void A_blow_shows_its_star_and_number_at_the_enemy_and_the_last_blow_a_knockout_until_they_fade()
    {
        var (f, marks, _) = Fight();
        using var _f = f;
        var enemy = f.Bring(EnemyFixture.Tuning("Ordinary", "Fists"));
        var health = enemy.GetComponent<EnemyHealth>()!;
        f.Host.Tick();

        // A quarter of the health leaves the enemy alive, and the added 0.4 tests rounding. With a
        // maximum of 30 the blow is 7.4 and the mark reads "-7".
        float blow = MathF.Floor(health.maxHealthApp / 4f) + 0.4f;
        health.DamageHeathBy(blow);
        // Whole points: the fraction is dropped.
        var hit = Shown(marks, "-" + MathF.Floor(blow));
        Assert.NotNull(hit);
        // At the sparks on the enemy's chest, not at its feet.
        Assert.InRange(hit!.Point.Position.Y, 1f, 1.6f);
        Assert.InRange(MathF.Abs(hit.Point.Position.X - enemy.Transform.Position.X), 0f, 0.5f);

        health.DamageHeathBy(health.maxHealthApp);
        Assert.NotNull(Shown(marks, HitMarks.KnockoutText));

        f.Host.TickSeconds(HitMarks.Life + 0.1f);
        foreach (var m in marks.marks) Assert.False(m.Root.ActiveSelf);
    }

    [Fact]
    public void A_full_pool_reuses_its_oldest_mark()
    {
        var (f, marks, _) = Fight();
        using var _f = f;
        // One more mark than the pool holds, with no ticks between, so none can fade first. The
        // extra one must take over "-1" and leave "-2" showing.
        for (int i = 1; i <= HitMarksBuilder.PoolSize + 1; i++) marks.Show(default, i, false);

        Assert.Null(Shown(marks, "-1"));
        Assert.NotNull(Shown(marks, "-2"));
        Assert.NotNull(Shown(marks, "-" + (HitMarksBuilder.PoolSize + 1)));
    }

    [Theory]
    [InlineData(100f, 90f, true, false)]   // a hit: the flash and a tint that fades
    [InlineData(100f, 20f, false, true)]   // under a quarter and unhurt since: the edge pulses on
    [InlineData(100f, 25f, false, false)]  // a quarter exactly is not low
    public void The_hero_flashes_red_when_hurt_and_the_edge_pulses_under_a_quarter_of_the_health(float max, float left, bool hit, bool pulsing)
    {
        var (f, _, hurt) = Fight();
        using var _f = f;
        var health = f.Health!;
        health.AppearHeroHudVisual();
        // A hit starts from full health and goes through DamageHeathBy, 100 to 90 in the first
        // row. The other rows set the health directly, so low health is tested without a blow.
        health.currentHeath = hit ? max : left;
        if (hit) health.DamageHeathBy(max - left);
        f.Host.Tick();

        Assert.Equal(hit, hurt.Flash > 0f);
        Assert.Equal(hit || pulsing, hurt.EdgeAlpha > 0f);
        // Waits just past the flash, so any edge still lit in the next 60 ticks comes from the
        // pulse.
        f.Host.TickSeconds(HurtFeedback.FlashTime + 0.05f);
        Assert.Equal(0f, hurt.Flash);
        // The pulse never goes out while the health stays low; a hit's tint does.
        bool lit = false;
        for (int i = 0; i < 60; i++)
        {
            f.Host.Tick();
            lit |= hurt.EdgeAlpha > 0f;
            if (pulsing) Assert.True(hurt.EdgeAlpha > 0f);
        }
        Assert.Equal(pulsing, lit);
    }

    [Fact]
    public void A_blow_on_the_shield_neither_flashes_the_hero_nor_tints_the_edge()
    {
        var (f, _, hurt) = Fight();
        using var _f = f;
        var shield = f.Health!.GetComponent<HeroShieldSystem>()!;
        // The shield must be up before the damage arrives; the same call without it is what
        // triggers the flash.
        shield.EnableShield();

        f.Health.DamageHeathBy(5f);
        f.Host.Tick();

        Assert.Equal(0f, hurt.Flash);
        Assert.Equal(0f, hurt.EdgeAlpha);
    }

    /// <summary>
    /// The share of health sets the weight, held between Min and Max: 25 of 100 gives 1.1, and 90
    /// of 100 reaches Max. A knockout multiplies the result. A maximum of zero gives Max instead of
    /// dividing by it.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, false, BlowWeight.Min)]
    [InlineData(25f, 100f, false, 1.1f)]
    [InlineData(90f, 100f, false, BlowWeight.Max)]
    [InlineData(25f, 100f, true, 1.1f * BlowWeight.Knockout)]
    [InlineData(10f, 0f, false, BlowWeight.Max)]
    public void A_blow_weighs_by_the_share_of_health_it_takes(float damage, float max, bool knockout, float expected) =>
        Assert.Equal(expected, BlowWeight.Of(damage, max, knockout), 4);
}
