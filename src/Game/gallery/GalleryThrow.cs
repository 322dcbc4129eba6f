using Sidestrike.Game.Combat;
using Sidestrike.Platform;

namespace Sidestrike.Game.Gallery;

/// <summary>Holds a lobbed explosive in mid-flight toward a target, as the fight draws it: the projectile and its dotted path.</summary>
public sealed class GalleryThrow : Component
{
    public ExplosiveThrowable? Explosive { get; set; }
    public Transform? Target { get; set; }

    /// <summary>Share of the flight shown.</summary>
    public float At { get; set; } = 0.3f;

    protected override void LateUpdate()
    {
        var x = Explosive;
        if (x?.throwableObj == null || x.root == null || Target == null) return;
        var holder = x.throwableObj.Transform.Parent!;
        x.oldPos = x.root.LocalPosition;
        x.newPos = holder.InverseTransformPoint(Target.Position);
        x.throwableObj.SetActive(true);
        x.Fly(At);
    }
}
