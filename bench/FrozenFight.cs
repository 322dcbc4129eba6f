using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>A late-level fight with hits in the air, held still: the moment both window measurements draw.</summary>
internal static class FrozenFight
{
    public const int Level = 28, Enemies = 20;
    private const float Seconds = 8f;
    private const int Particles = 20, MaxEffectFrames = 240;

    /// <summary>Boots the game scene in <paramref name="runtime"/>, fights until the effects are up and stops the clock.</summary>
    public static void Freeze(Runtime runtime)
    {
        // A returning player on a late level whose hero stays unhurt, so the fight holds still at its height.
        runtime.Store.SetInt(GameManagementMain.LevelKey, Level - 1);
        runtime.Store.SetInt(DebugParametersManage.InvulnerableKey, 1);
        GameScene.Register(runtime);
        runtime.Boot(GameScene.BuildIndex);
        runtime.Tick(1f / 60f);
        LiveFight.Start(runtime, Enemies, meleeOnly: false, Seconds);
        // The computer player lands a few blows, so hit effects are in the air when the fight is frozen.
        var player = new SceneObject(runtime, "Autoplay");
        player.AddComponent<AutoplayPlayer>().UseSkill(SkillProfile.Expert, 1);
        for (int f = 0; f < MaxEffectFrames && LiveParticles(runtime) < Particles; f++)
        {
            runtime.Tick(1f / 60f);
            // Each one struck down is replaced from the side, so the fight stays at its size.
            if (LiveFight.Alive < Enemies) LiveFight.Spawn(Enemies - LiveFight.Alive, meleeOnly: false);
        }
        // Frozen: every frame from here shows the same moment, ticked and drawn in full by the game, with no one at the controls.
        SceneObject.Destroy(player);
        runtime.Clock.TimeScale = 0f;
    }

    private static int LiveParticles(Runtime runtime)
    {
        int n = 0;
        var systems = runtime.Registry<ParticleSystem>();
        for (int i = 0; i < systems.Count; i++) n += systems[i].Particles.Length;
        return n;
    }
}
