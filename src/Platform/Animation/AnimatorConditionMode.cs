using System.Text.Json.Serialization;

namespace Sidestrike.Platform;

/// <summary>
/// How a condition tests its parameter: <see cref="If"/>/<see cref="IfNot"/> for triggers and bools,
/// <see cref="Greater"/>/<see cref="Less"/> for floats and ints, <see cref="Equals"/>/<see cref="NotEqual"/> for ints.
/// </summary>
[JsonConverter(typeof(JsonStringEnumConverter<AnimatorConditionMode>))]
public enum AnimatorConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
