using System.Numerics;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The hero's blow trails: a ribbon on each fist and foot, in the order <see cref="ParticlesFxManager"/> expects
/// (0 the right fist, 1 the left, 2 the right foot, 3 the left; the hero's jab leads with the left fist), and
/// the manager on the hero. The weapons carry trails of their own.
/// </summary>
public static class HeroTrailsBuilder
{
    private static readonly string[] Bones = [RigBones.HandR, RigBones.HandL, RigBones.FootR, RigBones.FootL];
    // The middle of the fist, and the toe of the shoe, where a blow lands.
    private static readonly Vector3 Fist = new(0f, -0.08f, 0f);
    private static readonly Vector3 Toe = new(0f, -0.05f, 0.16f);
    private static readonly Color Head = Color.White.WithAlpha(0.9f);
    private static readonly Color Tail = Color.FromHex("#7FD0FF").WithAlpha(0f);

    public static ParticlesFxManager Attach(CharacterRig hero, EffectsTuning tuning)
    {
        var trails = new TrailRenderer[Bones.Length];
        for (int i = 0; i < Bones.Length; i++)
        {
            var at = new SceneObject("Trail " + Bones[i], hero.Bone(Bones[i]));
            at.Transform.LocalPosition = i < 2 ? Fist : Toe;
            var trail = at.AddComponent<TrailRenderer>();
            trail.Time = tuning.TrailTime;
            trail.WidthStart = tuning.TrailWidth;
            trail.WidthEnd = 0f;
            trail.ColorStart = Head;
            trail.ColorEnd = Tail;
            trail.Emitting = false;
            trails[i] = trail;
        }
        var fx = hero.SceneObject.AddComponent<ParticlesFxManager>();
        fx.trails = trails;
        return fx;
    }
}
