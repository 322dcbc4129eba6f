namespace Sidestrike.Platform;

internal sealed class StatePlan(string name, ClipPlan clip, float speed, int speedParameter)
{
    public string Name { get; } = name;
    public ClipPlan Clip { get; } = clip;
    public float Speed { get; } = speed;

    /// <summary>Index of the parameter that multiplies the speed, or -1.</summary>
    public int SpeedParameter { get; } = speedParameter;
}
