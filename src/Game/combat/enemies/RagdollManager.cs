using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The enemy's body as a ragdoll once it dies. Until then the engine's ragdoll keeps its limbs kinematic with their
/// colliders off and the animator drives the bones.
/// </summary>
public sealed class RagdollManager : Component
{
    public Animator? myAnim;
    public Ragdoll? ragdoll;

    /// <summary>The body that takes the death push (the hips), once the ragdoll is built.</summary>
    public Rigidbody? ragHitRb;

    /// <summary>Friction of the limbs on the ground: low, so a pushed body slides.</summary>
    public float lessFricMat = 0.15f;

    protected override void Start()
    {
        myAnim = GetComponentInChildren<Animator>();
        ragdoll ??= GetComponent<Ragdoll>();
        if (ragdoll == null) return;
        ragdoll.Build();
        var bodies = ragdoll.Bodies;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Friction = lessFricMat;
        if (bodies.Count > 0) ragHitRb = bodies[0];
    }

    /// <summary>Physics takes over from the animation, and the body gets <paramref name="impulse"/> at <paramref name="atPoint"/>.</summary>
    public void EnableRagdoll(Vector3 impulse, Vector3 atPoint)
    {
        if (ragdoll == null) return;
        ragdoll.Activate(impulse, atPoint);
        if (myAnim != null) myAnim.Enabled = false;
    }
}
