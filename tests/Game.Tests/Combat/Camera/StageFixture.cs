/*
 * Sets up the stage shared by camera and effect tests. The constructor builds the flow managers
 * first, then the hero, then the camera rig, and ticks once so that tests start from a running
 * scene. Enemies registers its objects in the current level's living list, which is how a test
 * sets the crowd for the zoom.
 */
using System;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Tests.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Tests.Combat.Camera;

/// <summary>The flow managers, a hero at the origin and the fight camera rig built from <paramref name="tuning"/>.</summary>
public sealed class StageFixture : IDisposable
{
    public StageFixture(CameraTuning? tuning = null)
    {
        Flow = new FlowFixture();
        Hero = new SceneObject("Hero");
        Hero.AddComponent<HeroHealth>();
        Follow = CameraRigBuilder.Build(tuning ?? new CameraTuning());
        // The rig is told whom to follow before the first tick, so no frame runs without a hero.
        Follow.Hero = Hero;
        Shake = Follow.SceneObject.GetComponentInChildren<CameraShakeHandler>()!;
        Zoom = Follow.SceneObject.GetComponentInChildren<CameraZoomControl>()!;
        Camera = Zoom.GetComponent<Sidestrike.Platform.Camera>()!;
        Host.Tick();
    }

    public FlowFixture Flow { get; }
    public HeadlessHost Host => Flow.Host;
    public SceneObject Hero { get; }
    public CamFollow Follow { get; }
    public CameraShakeHandler Shake { get; }
    public CameraZoomControl Zoom { get; }
    public Sidestrike.Platform.Camera Camera { get; }

    /// <summary>Puts <paramref name="count"/> living enemies on the stage; the first stops at <paramref name="firstStopRange"/>.</summary>
    public void Enemies(int count, float firstStopRange = 1.35f)
    {
        // Enemies stand one unit apart from x = 3. Calls add to the list, so a second call
        // increases the crowd instead of replacing it.
        for (int i = 0; i < count; i++)
        {
            var enemy = new SceneObject("Enemy " + i);
            enemy.Transform.Position = new Vector3(3f + i, 0f, 0f);
            enemy.AddComponent<EnemyMover>().enemyMoveStopRange = i == 0 ? firstStopRange : 1.35f;
            Flow.Current.enemyAliveCurrentLevel.Add(enemy);
        }
    }

    public void Dispose() => Flow.Dispose();
}
