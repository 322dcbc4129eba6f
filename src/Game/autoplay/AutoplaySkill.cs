namespace Sidestrike.Game.Autoplay;

/// <summary>How well the computer player plays: <see cref="Expert"/> is the keen bot; <see cref="Random"/> taps blindly.</summary>
public enum AutoplaySkill
{
    Expert,
    Average,
    Novice,
    Random,
}
