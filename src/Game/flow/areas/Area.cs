using Sidestrike.Game.Visuals;

namespace Sidestrike.Game.Flow;

/// <summary>One area as the game uses it: levels as <c>levelIndexDisplayed</c> counts them (from 0, both ends included) and its street's look.</summary>
public sealed record Area(string Title, int MinLevelIndex, int MaxLevelIndex, StreetStyle Backdrop);
