using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sidestrike.Game.Replay;

/// <summary>How recordings are written and read: one compact JSON object a line, names in camel case, unchanged input left out.</summary>
internal static class ReplayJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // A line missing what it must hold is a damaged file, not a default.
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };
}
