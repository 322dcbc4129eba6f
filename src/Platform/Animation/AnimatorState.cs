namespace Sidestrike.Platform;

/// <summary>A state of a controller: a clip played at <see cref="Speed"/>, times a parameter if one is named.</summary>
public sealed class AnimatorState
{
    public AnimatorState() { }

    public AnimatorState(string name, AnimationClip clip, float speed = 1f, string? speedParameter = null)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
    }

    public string Name { get; set; } = "";
    public AnimationClip? Clip { get; set; }
    public float Speed { get; set; } = 1f;

    /// <summary>A float or int parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter { get; set; }
}
