using System.Globalization;

namespace Sidestrike.Platform;

/// <summary>
/// A call made when a clip passes <see cref="Time"/>: the method <see cref="Function"/> of the animator's object's
/// components, given the argument its parameter type asks for (string, float or int), or none.
/// </summary>
public sealed class AnimationEvent
{
    public float Time { get; set; }
    public string Function { get; set; } = "";
    public string? StringArgument { get; set; }
    public float FloatArgument { get; set; }
    public int IntArgument { get; set; }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"'{Function}' at {Time:0.###} s");
}
