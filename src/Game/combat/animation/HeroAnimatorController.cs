/*
 * Builds the hero's state machine in one chain: CharAnimLayout.Create declares the parameters and
 * the idle, run and dead states, then each OneShot adds a move.
 */
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>The hero's animator controller: the shared layout filled with the hero's clips.</summary>
public static class HeroAnimatorController
{
    /// <summary>
    /// Each call makes a new controller with newly keyed clips.
    /// </summary>
    public static AnimatorController Build()
    {
        // At 0.08 this is shorter than the earliest impact, punchOne's 0.13.
        const float fade = HeroClipTimings.Fade;
        // Create comes first because each OneShot returns to its idle state and is blocked by its
        // dead bool. Enemy triggers such as punchEnemy are declared too but get no state here.
        return CharAnimLayout.Create("Hero", HeroClips.Idle(), HeroClips.Run(), HeroClips.Dead(), fade)
            .OneShot(CharAnimParams.PunchOne, HeroClips.PunchOne(), fade)
            .OneShot(CharAnimParams.PunchTwo, HeroClips.PunchTwo(), fade)
            .OneShot(CharAnimParams.KickOne, HeroClips.KickOne(), fade)
            .OneShot(CharAnimParams.KickTwo, HeroClips.KickTwo(), fade)
            .OneShot(CharAnimParams.Dodge, HeroClips.Dodge(), fade)
            .OneShot(CharAnimParams.Hit, HeroClips.Hit(), fade)
            .OneShot(CharAnimParams.HeroWeaponThrow, HeroClips.HeroWeaponThrow(), fade)
            .OneShot(CharAnimParams.SuperEarth, HeroClips.SuperEarth(), fade)
            .OneShot(CharAnimParams.SuperLaser, HeroClips.SuperLaser(), fade)
            .OneShot(CharAnimParams.SuperFirestorm, HeroClips.SuperFirestorm(), fade)
            .OneShot(CharAnimParams.SuperThunder, HeroClips.SuperThunder(), fade);
    }
}
