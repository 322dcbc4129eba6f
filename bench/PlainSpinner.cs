using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>The work of a <see cref="Spinner"/> as a plain object a hand-written loop calls: the yardstick for the engine's own cost.</summary>
internal sealed class PlainSpinner
{
    private readonly Transform transform;
    private float angle;

    public PlainSpinner(Transform transform) => this.transform = transform;

    public void Step(float dt)
    {
        angle += 90f * dt;
        if (angle > 360f) angle -= 360f;
        transform.LocalRotation = Rotations.Euler(0f, angle, 0f);
    }
}
