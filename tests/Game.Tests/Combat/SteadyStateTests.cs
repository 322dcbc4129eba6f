using System;
using System.Numerics;
using Xunit;

namespace Sidestrike.Game.Tests.Combat;

public class SteadyStateTests
{
    [Fact]
    public void Once_warmed_up_the_hero_its_blows_and_the_swipe_detector_allocate_nothing_per_frame()
    {
        using var f = new CombatFixture();
        f.AddEnemy(1.35f, maxHealth: 1e9f);
        f.Swipes.TouchEnable();
        void Fight()
        {
            f.Mover.InputAtRight();
            f.Host.TickSeconds(0.6f);
            f.Mover.InputAtLeft();
            f.Host.TickSeconds(0.6f);
            f.Host.Input.Drag(new Vector2(600f, 400f), new Vector2(800f, 400f), frames: 30);
            f.Host.Tick(35);
        }
        for (int i = 0; i < 4; i++) Fight();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Fight();
        f.Host.Tick(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
