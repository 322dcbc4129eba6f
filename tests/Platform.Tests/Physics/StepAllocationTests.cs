/*
 * Runs a crowded physics scene until it is warm, then requires further steps and raycasts to
 * allocate nothing. The scene mixes kinematic enemies, trigger zones, loose coins and a ragdoll,
 * and the local Run drives them all by step number, so warm-up and measured rounds do the same
 * kind of work.
 */
using System;
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Physics;

public sealed class StepAllocationTests
{
    [Fact]
    public void SteppingABusyStageAllocatesNothingOnceWarm()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var physics = host.Runtime.Physics;
        var enemies = new CapsuleCollider[30];
        for (int i = 0; i < enemies.Length; i++)
        {
            enemies[i] = Shapes.Add<CapsuleCollider>(host, "enemy", new Vector3(i - 15f, 1f, 0f), layer: 8);
            enemies[i].SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
        }
        for (int i = 0; i < 20; i++) Shapes.Add(host, i % 2 == 0 ? "sphere" : "box", "zone", new Vector3(i - 10f, 1f, 0.5f), trigger: true);
        var coins = new Rigidbody[5];
        for (int i = 0; i < coins.Length; i++) coins[i] = Shapes.Add<BoxCollider>(host, "coin", new Vector3(i, 3f, 2f)).SceneObject.AddComponent<Rigidbody>();
        var ragdoll = Rig.Build(host, new Vector3(0f, 0f, -3f)).AddComponent<Ragdoll>();
        ragdoll.Build();

        // Enemies sway across the zones so contacts keep beginning and ending; the bodies are pushed again and again.
        void Run(int from, int steps)
        {
            for (int s = from; s < from + steps; s++)
            {
                float sway = MathF.Sin(s * 0.05f) * 2f;
                for (int i = 0; i < enemies.Length; i++) enemies[i].Transform.Position = new Vector3(i - 15f + sway, 1f, 0f);
                // The push comes at every step number divisible by 90, so a round of 120 steps
                // holds at least one.
                if (s % 90 == 0)
                {
                    ragdoll.Activate(new Vector3(200f, 300f, 0f), ragdoll.Bodies[1].Transform.Position);
                    for (int i = 0; i < coins.Length; i++) coins[i].AddForce(new Vector3(1f, 4f, 0f), ForceMode.VelocityChange);
                }
                physics.Step(1f / 60f);
                Platform.Physics.Raycast(Vector3.UnitY, Vector3.UnitX, out _, 10f, LayerMask.Of(8));
            }
        }
        // Covers the pushes at steps 0, 90, 180 and 270, so first-time growth of buffers falls
        // outside the measurement.
        Run(0, 300);

        int next = 300;
        Assert.Equal(0, Sidestrike.Tests.Allocations.QuietestRound(() =>
        {
            Run(next, 120);
            // Each round goes on from where the last one ended, so the sway continues without a
            // jump.
            next += 120;
        }));
    }
}
