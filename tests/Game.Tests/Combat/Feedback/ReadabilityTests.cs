/*
 * Checks the warnings a player gets before being hit: the tell on melee enemies and the dotted
 * path ahead of thrown weapons. Each test brings an enemy into an EnemyFixture fight and ticks
 * until its attack reaches a given stage, then looks at which marks are active. The tick limits
 * only stop a test from hanging when that stage never comes.
 */
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Combat.Enemies;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Feedback;

public sealed class ReadabilityTests
{
    /// <summary>
    /// Dots stay in the array when hidden, so only the active ones count as shown.
    /// </summary>
    private static int DotsShown(ThrowPath path)
    {
        int n = 0;
        foreach (var d in path.dots) if (d.SceneObject.ActiveSelf) n++;
        return n;
    }

    [Theory]
    [InlineData("Ordinary", "Fists")]
    [InlineData("Machette", "Machete")]
    [InlineData("Hammer", "Hammer")]
    public void A_melee_enemy_shows_its_tell_from_the_swing_until_the_blow_lands(string type, string look)
    {
        using var f = new EnemyFixture();
        var attack = f.Bring(EnemyFixture.Tuning(type, look, range: 2f)).GetComponent<EnemyAttackSystem>()!;
        var tell = attack.tell!;
        Assert.False(tell.mark!.ActiveSelf);

        Assert.True(f.Host.TickUntil(() => attack.attackAnimPlaying, 60 * 10));
        Assert.True(tell.mark.ActiveSelf);
        // Full health here proves that the tell comes before the damage. Below, the tell must be
        // gone by the tick on which the health drops.
        Assert.Equal(100f, f.Health!.currentHeath);

        Assert.True(f.Host.TickUntil(() => f.Health.currentHeath < 100f, 60 * 3));
        Assert.False(tell.mark.ActiveSelf);
    }

    [Fact]
    public void A_killed_enemy_takes_its_tell_away_and_throwers_have_none()
    {
        using var f = new EnemyFixture();
        var enemy = f.Bring(EnemyFixture.Tuning("Baseball", "Bat", range: 2f));
        var attack = enemy.GetComponent<EnemyAttackSystem>()!;
        Assert.True(f.Host.TickUntil(() => attack.tell!.Showing, 60 * 10));
        // No tick follows the kill, so the tell must vanish at once, in the middle of a swing.
        EnemyFixture.Kill(enemy);
        Assert.False(attack.tell!.mark!.ActiveSelf);

        Assert.Null(EnemyFixture.Enemy(EnemyFixture.Tuning("Grenade", "Grenade")).Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<AttackTell>());
        Assert.Null(EnemyFixture.Enemy(EnemyFixture.Tuning("Knife", "Knife")).Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<AttackTell>());
    }

    [Fact]
    public void A_lobbed_explosive_shows_the_dots_still_ahead_of_it_in_the_air_and_none_once_down()
    {
        using var f = new EnemyFixture();
        var enemy = f.Bring(EnemyFixture.Tuning("Grenade", "Grenade", range: 4.5f, stop: 3.2f));
        var bomb = enemy.GetComponentInChildren<ExplosiveThrowable>()!;
        var path = bomb.path!;
        Assert.True(f.Host.TickUntil(() => bomb.thrown, 60 * 10));
        f.Host.Tick();
        int early = DotsShown(path);
        // One tick into the flight the bomb may already have passed a dot or two, so up to two may
        // be missing.
        Assert.InRange(early, path.dots.Length - 2, path.dots.Length);
        // The last dot sits over the marked spot.
        var last = path.dots[^1].Position;
        // Precision 0 rounds both positions to whole units, so this is only a rough match.
        Assert.Equal(bomb.redZone!.Transform.Position.X, last.X, 0);

        // Part of the flight remains, 0.32 seconds of a 0.8 second throw, so some dots are gone
        // but at least one is left.
        f.Host.TickSeconds(bomb.throwLifetime * 0.6f);
        int later = DotsShown(path);
        Assert.InRange(later, 1, early - 1);

        Assert.True(f.Host.TickUntil(() => !bomb.thrown, 60 * 2));
        Assert.Equal(0, DotsShown(path));
    }

    [Fact]
    public void A_thrown_blade_shows_dots_ahead_as_far_as_the_hero_and_none_once_knocked_away()
    {
        using var f = new EnemyFixture();
        f.StartLevel([EnemyFixture.Enemy(EnemyFixture.Tuning("Knife", "Knife", range: 6f, stop: 4f))], [0f], [FacingMode.Right]);
        WeaponThrowable? blade = null;
        // Searches the whole scene each tick, because no blade is found until the enemy throws.
        Assert.True(f.Host.TickUntil(() => (blade = f.Host.Runtime.FindFirst<WeaponThrowable>()) != null, 60 * 10));
        f.Host.Tick(2);
        var path = blade!.path!;
        Assert.True(DotsShown(path) > 0);
        // The enemy comes from the right, so a dot beyond the hero would have a smaller X than
        // his.
        float hero = f.Hero!.Transform.Position.X;
        foreach (var d in path.dots)
            if (d.SceneObject.ActiveSelf) Assert.True(d.Position.X >= hero - 0.01f, "a dot beyond the hero");

        // Knocks the blade away directly; the dots must clear in this call, with no tick to help.
        blade.CollideMe();
        Assert.Equal(0, DotsShown(path));
    }
}
