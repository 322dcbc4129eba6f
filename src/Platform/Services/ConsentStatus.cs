namespace Sidestrike.Platform;

/// <summary>What the consent package reports about the player: no answer yet, consent applies and was given an answer, not needed here, or unknown.</summary>
public enum ConsentStatus
{
    NotSet = 0,
    Applies = 1,
    DoesNotApply = 2,
    Undetermined = 3,
}
