/*
 * Puts one throwing enemy before the hero in EnemyFixture's small scene and counts the cues its
 * weapon plays. The parameterised test waits for a throw to sound its cue; the other takes hold of
 * a blade in flight and knocks it away by hand.
 */
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Sound;
using Sidestrike.Game.Tests.Combat.Enemies;
using Xunit;

namespace Sidestrike.Game.Tests.Sound;

/// <summary>What the throwers' weapons sound like, in the small fight scene with the game's cues defined.</summary>
public sealed class ThrowSoundTests
{
    /// <summary>
    /// The cues are defined after the fixture has built its host and before the level starts, so
    /// the first throw already finds them.
    /// </summary>
    private static EnemyFixture Fight(string kind, string weapon)
    {
        var f = new EnemyFixture();
        SoundCatalogue.Define();
        f.StartLevel([EnemyFixture.Enemy(EnemyFixture.Tuning(kind, weapon, range: 6f, stop: 4f))], [0f], [FacingMode.Right]);
        return f;
    }

    private static bool Played(EnemyFixture f, Cue cue) => f.Host.Audio.Count(SoundCatalogue.Of(cue).Name) > 0;

    /// <summary>
    /// The second cue is one that a mix-up of weapons would play: fire for the grenade, an
    /// explosion for the molotov and the knife.
    /// </summary>
    [Theory]
    [InlineData("Grenade", "Grenade", Cue.Explosion, Cue.Fire)]
    [InlineData("Molotov", "Molotov", Cue.Fire, Cue.Explosion)]
    [InlineData("Knife", "Knife", Cue.BladeThrow, Cue.Explosion)]
    public void A_throw_sounds_its_own_cue_and_not_the_others(string kind, string weapon, Cue expected, Cue other)
    {
        using var f = Fight(kind, weapon);
        Assert.True(f.Host.TickUntil(() => Played(f, expected), 60 * 12), SoundCatalogue.Of(expected).Name + " never played");
        Assert.False(Played(f, other));
    }

    [Fact]
    public void A_blade_knocked_away_rings_once()
    {
        using var f = Fight("Knife", "Knife");
        WeaponThrowable? blade = null;
        // The condition also stores the blade it finds, so the wait ends with the very object used
        // below.
        Assert.True(f.Host.TickUntil(() => (blade = f.Host.Runtime.FindFirst<WeaponThrowable>()) != null, 60 * 10));
        f.Host.Tick();
        blade!.CollideMe();
        f.Host.TickSeconds(0.5f);
        // The same blade is hit again after half a second, and the count must still be 1.
        blade.CollideMe();
        Assert.Equal(1, f.Host.Audio.Count(SoundCatalogue.Of(Cue.BladeKnocked).Name));
    }
}
