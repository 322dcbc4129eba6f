using System.Text.Json.Serialization;

namespace Sidestrike.Game.Combat;

/// <summary>One framing of the fight: where the eye sits and what it looks at, relative to the hero, and its field of view.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record CameraView
{
    public float[] Eye { get; init; } = [0f, 2.65f, 10.2f];
    public float[] LookAt { get; init; } = [0f, 1.4f, 0f];
    public float FieldOfView { get; init; } = 34f;
}
