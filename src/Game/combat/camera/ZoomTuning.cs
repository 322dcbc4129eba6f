using System.Text.Json.Serialization;

namespace Sidestrike.Game.Combat;

/// <summary>How the field of view widens with the crowd, in degrees added to the framing's own.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record ZoomTuning
{
    public float WidestAtEnemyCount { get; init; } = 4f;
    public float Widest { get; init; } = 8f;
    public float Shop { get; init; } = -4f;
}
