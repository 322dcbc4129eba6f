using System;

namespace Sidestrike.Game.Autoplay;

/// <summary>
/// The hand behind a skill: a reaction drawn per threat (mean and spread in seconds), the chance that a command goes
/// to the wrong side, the chance that a red zone goes unseen, and the seconds between two commands at the least. The expert has no drawn
/// reaction and never slips: it is the keen bot, which looks only when it can act.
/// </summary>
public sealed record SkillProfile(AutoplaySkill Skill, float ReactionMean, float ReactionSpread, float WrongSide, float MissZone, float CommandInterval)
{
    public static readonly SkillProfile Expert = new(AutoplaySkill.Expert, 0f, 0f, 0f, 0f, 0.24f);
    public static readonly SkillProfile Average = new(AutoplaySkill.Average, 0.30f, 0.08f, 0.06f, 0.15f, 0.30f);
    public static readonly SkillProfile Novice = new(AutoplaySkill.Novice, 0.45f, 0.12f, 0.15f, 0.35f, 0.40f);

    /// <summary>Three taps a second at random sides, whatever is on the stage.</summary>
    public static readonly SkillProfile Random = new(AutoplaySkill.Random, 0f, 0f, 0f, 0f, 1f / 3f);

    /// <summary>Whether the player reacts like a person: a drawn delay per threat and slips.</summary>
    public bool Human => ReactionMean > 0f;

    public static SkillProfile For(AutoplaySkill skill) => skill switch
    {
        AutoplaySkill.Average => Average,
        AutoplaySkill.Novice => Novice,
        AutoplaySkill.Random => Random,
        _ => Expert,
    };

    public static bool TryParse(string? text, out AutoplaySkill skill)
    {
        skill = AutoplaySkill.Expert;
        return text is "novice" or "average" or "expert" or "random" && Enum.TryParse(text, ignoreCase: true, out skill);
    }

    /// <summary>A reaction for one threat: roughly normal around the mean, never under half of it nor over twice it.</summary>
    public float DrawReaction(Random hand)
    {
        double u1 = 1.0 - hand.NextDouble(), u2 = hand.NextDouble();
        double normal = Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2);
        return Math.Clamp(ReactionMean + ReactionSpread * (float)normal, ReactionMean * 0.5f, ReactionMean * 2f);
    }
}
