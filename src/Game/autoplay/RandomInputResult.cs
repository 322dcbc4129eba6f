namespace Sidestrike.Game.Autoplay;

/// <summary>The tally of a random-input run: frames played, exceptions caught, invariants broken, states and advertisements reached.</summary>
public readonly record struct RandomInputResult(int Events, long Frames, int Exceptions, int Violations, int StatesVisited, int AdsShown);
