/*
 * Runs whole GameWorld sessions from the start button and checks when and where enemies arrive.
 * SpawnTimes measures the spawn rhythm, which one test compares between a fresh start and a
 * restart. The others look at spawn positions far from the origin and at a stored level below
 * zero. The store callback seeds the saved level before the world reads it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Spawning;

/// <summary>The real game's spawning across a quick restart and far along the street.</summary>
public sealed class SpawnChainTests
{
    /// <summary>Seconds from the start button to each of the first <paramref name="count"/> spawns.</summary>
    private static List<float> SpawnTimes(GameWorld w, int count)
    {
        var times = new List<float>();
        float start = Time.TotalTime;
        void Note() => times.Add(Time.TotalTime - start);
        // The handler is hooked before the start button is pressed, so an enemy arriving at once
        // is not missed.
        w.Spawner.actionEnemySpawn += Note;
        w.Ui.StartButtonFun();
        // Gives up after 1200 ticks and then returns a shorter list, which is why the caller
        // checks the count before it compares times.
        w.Host.TickUntil(() => times.Count >= count, 60 * 20);
        w.Spawner.actionEnemySpawn -= Note;
        return times;
    }

    [Fact]
    public void A_restart_right_after_a_loss_starts_the_level_on_its_own_spawn_chain()
    {
        List<float> fresh;
        // The first world is disposed before the second is built, since both work with the same
        // static Time and Prefs.
        using (var w = new GameWorld(store: s => s.SetInt(GameManagementMain.LevelKey, 1))) fresh = SpawnTimes(w, 3);

        using var again = new GameWorld(store: s => s.SetInt(GameManagementMain.LevelKey, 1));
        again.Ui.StartButtonFun();
        // The restart comes 0.6 seconds into the first run. If the old chain lived on, its spawns
        // would show up about 0.6 seconds early in the restarted times, far outside the
        // two-decimal comparison.
        again.Host.TickSeconds(0.6f);
        again.Ui.RestartButtonFun();
        var restarted = SpawnTimes(again, 3);

        Assert.Equal(3, restarted.Count);
        for (int i = 0; i < 3; i++) Assert.Equal(fresh[i], restarted[i], 2);
    }

    [Fact]
    public void Far_along_the_street_enemies_still_come_in_from_just_off_screen_on_their_side()
    {
        using var w = new GameWorld();
        var camera = w.Spawner.stageCentre!;
        w.Ui.StartButtonFun();
        // The hero has walked far down the street and the camera has followed.
        w.Hero.Transform.Position = new Vector3(747f, 0f, 0f);
        w.Host.TickSeconds(0.1f);
        // The camera is put there directly, so the test does not depend on how fast it follows the
        // hero.
        camera.Position = new Vector3(747f, camera.Position.Y, camera.Position.Z);
        Assert.True(w.Host.TickUntil(() => w.Current.enemyAliveCurrentLevel.Count > 0, 60 * 5));

        var enemy = w.Current.enemyAliveCurrentLevel[0];
        // The distance is taken from the camera and not from the world's origin: with the camera
        // at 747 the enemy must stand around 737 to 739 or 755 to 757.
        Assert.InRange(MathF.Abs(enemy.Transform.Position.X - camera.Position.X), 8f, 10f);
        // It walks toward the hero, not away from him.
        float before = MathF.Abs(enemy.Transform.Position.X - w.Hero.Transform.Position.X);
        w.Host.TickSeconds(0.5f);
        Assert.True(MathF.Abs(enemy.Transform.Position.X - w.Hero.Transform.Position.X) < before);
    }

    [Fact]
    public void A_negative_stored_level_plays_the_first_level_with_a_warning()
    {
        using var w = new GameWorld(store: s => s.SetInt(GameManagementMain.LevelKey, -3));

        Assert.Equal(0, w.Management.levelIndexDisplayed);
        Assert.Equal(0, w.Management.levelIndex);
        // The corrected level is written back to the store. The default of -1 differs from 0, so a
        // missing key would fail here too.
        Assert.Equal(0, Prefs.GetInt(GameManagementMain.LevelKey, -1));
        Assert.True(w.Host.Runtime.Log.Contains(LogLevel.Warning, "below the first level"));
    }
}
