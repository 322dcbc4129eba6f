/*
 * Holds each listed burst recipe to the same contract: silent until played, one throw of its full
 * count, then gone. Expected values come from the recipe itself, so retuning one needs no change
 * here.
 */
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Effects;

public sealed class BurstRecipeTests
{
    /// <summary>
    /// A recipe is tested only if it is yielded here, so a new one has to be added by hand.
    /// </summary>
    public static IEnumerable<object[]> Recipes()
    {
        yield return [BurstRecipes.HeroHit];
        yield return [BurstRecipes.HitSparks];
        yield return [BurstRecipes.Dust];
        yield return [BurstRecipes.Blast];
        yield return [BurstRecipes.Fire];
        yield return [BurstRecipes.WeaponAppear];
        yield return [BurstRecipes.WeaponBreak];
        yield return [BurstRecipes.SuperSlam];
        yield return [BurstRecipes.QuakeStones];
        yield return [BurstRecipes.BoltFlash];
        yield return [BurstRecipes.BoltSparks];
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void A_burst_waits_for_its_owner_then_throws_its_count_once_and_leaves_them_where_they_flew(BurstRecipe recipe)
    {
        using var host = HeadlessHost.Create();
        var owner = new SceneObject("Owner");
        owner.Transform.Position = new Vector3(3f, 0f, 0f);
        var burst = recipe.Attach(owner.Transform, new Vector3(0f, 1f, 0f));
        host.Tick(5);
        Assert.Equal(recipe.Name, burst.Name);
        Assert.False(burst.IsAlive);

        burst.Play();
        host.Tick();
        Assert.Equal(recipe.Count, burst.ParticleCount);
        foreach (var p in burst.Particles)
        {
            Assert.InRange(p.Lifetime, recipe.Lifetime.Min, recipe.Lifetime.Max);
            // After one frame a particle can be no farther from the burst's centre, owner plus
            // offset = (3, 1, 0), than the spawn radius plus one frame at top speed; the last term
            // absorbs rounding.
            Assert.True(Vector3.Distance(new Vector3(3f, 1f, 0f), p.Position) <= recipe.Radius + recipe.Speed.Max * HeadlessHost.FrameTime + 1e-4f);
        }

        // The particles fly in the world: the owner walking on does not drag them along.
        var first = burst.Particles[0].Position;
        owner.Transform.Position += new Vector3(2f, 0f, 0f);
        host.Tick();
        // A particle tied to the owner would have jumped 2 units, well over the limit.
        Assert.True(Vector3.Distance(first, burst.Particles[0].Position) < 0.5f);

        // A particle born at the very end of the burst can still live for the longest lifetime, so
        // both spans are waited out.
        host.TickSeconds(recipe.Duration + recipe.Lifetime.Max);
        Assert.False(burst.IsAlive);
    }
}
