using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>A component with a little per-frame work: the stand-in for a scene's updating components.</summary>
internal sealed class Spinner : Component
{
    private float angle;

    protected internal override void Update()
    {
        angle += 90f * Time.DeltaTime;
        if (angle > 360f) angle -= 360f;
        Transform.LocalRotation = Rotations.Euler(0f, angle, 0f);
    }
}
