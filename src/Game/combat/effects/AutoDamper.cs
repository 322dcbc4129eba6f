/*
 * Scales down the velocity of the rigidbodies behind the items OverlapDetection lists, once per
 * physics step, so the slowdown compounds: at 0.65, a speed of 10 falls to 6.5, then to 4.225.
 */
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>Slows every body inside its <see cref="OverlapDetection"/> trigger: each physics step keeps <see cref="retainRate"/> of its velocity.</summary>
public sealed class AutoDamper : Component
{
    public OverlapDetection? ovDetect;
    public float retainRate = 0.65f;
    public bool shouldDamp = true;
    public bool shouldDampRotation;

    /// <summary>
    /// A detector already set is kept; otherwise one on this object is reused, or added if there is
    /// none.
    /// </summary>
    protected override void Awake() =>
        ovDetect ??= GetComponent<OverlapDetection>() ?? SceneObject.AddComponent<OverlapDetection>();

    protected override void FixedUpdate()
    {
        if (!shouldDamp || ovDetect == null) return;
        var items = ovDetect.items;
        for (int i = 0; i < items.Count; i++)
        {
            var body = items[i].AttachedRigidbody;
            if (!body.IsAlive()) continue;
            body!.Velocity *= retainRate;
            if (shouldDampRotation) body.AngularVelocity *= retainRate;
        }
    }
}
