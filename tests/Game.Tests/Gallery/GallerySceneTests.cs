using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Gallery;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Gallery;

public sealed class GallerySceneTests
{
    [Fact]
    public void The_gallery_poses_the_fights_own_cast_and_plays_their_bursts_without_a_complaint()
    {
        using var host = HeadlessHost.Create();
        GalleryScene.Register(host.Runtime);
        host.Boot(GalleryScene.BuildIndex);
        host.Tick();
        var enemies = new List<EnemyHealth>();
        host.Runtime.FindAll(enemies);
        var spots = new List<System.Numerics.Vector3>();
        foreach (var e in enemies) spots.Add(e.Transform.Position);

        var systems = new List<ParticleSystem>();
        var played = new HashSet<ParticleSystem>();
        for (int f = 0; f < 120; f++)
        {
            host.Tick();
            host.Runtime.FindAll(systems);
            foreach (var p in systems) if (p.IsPlaying) played.Add(p);
        }

        foreach (var line in host.Runtime.Log.Lines) Assert.True(line.Level < LogLevel.Warning, line.Message);
        // Every kind and boss of content/enemies.json, standing where the gallery put it.
        Assert.Equal(14, enemies.Count);
        for (int i = 0; i < enemies.Count; i++) Assert.Equal(spots[i], enemies[i].Transform.Position);
        Assert.NotNull(host.Runtime.FindFirst<HeroHealth>());
        // The struck enemy's sparks, the hero's hit, the hammer's dust, the molotov's fire and the blast of each grenade
        // thrower: the grenade kind's and the first boss's.
        Assert.Equal(6, played.Count);
    }
}
