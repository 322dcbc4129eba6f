/*
 * Names the parameter kinds that Animator checks on each typed access.
 */
using System.Text.Json.Serialization;

namespace Sidestrike.Platform;

[JsonConverter(typeof(JsonStringEnumConverter<AnimatorParameterKind>))]
public enum AnimatorParameterKind
{
    Trigger,
    Bool,
    Float,
    Int,
}
