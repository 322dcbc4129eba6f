using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Keeps the street under the hero: when the hero walks more than a threshold off the backdrop's centre, the
/// backdrop leaps one tile after it, so a street of a few identical tiles never ends.
/// </summary>
public sealed class EnvironmentManager : Component
{
    public float leftThreshold;
    public float righttThreshold;
    public float envWidth;
    public float gap;
    public SceneObject? envHolder;
    public SceneObject? heroObj;

    protected override void Start()
    {
        if (heroObj == null) Log.Warning("EnvironmentManager has no hero: the backdrop stays put.");
        ResetEnvPos();
    }

    protected override void Update()
    {
        if (!heroObj.IsAlive() || !envHolder.IsAlive()) return;
        var holder = envHolder!.Transform;
        gap = heroObj!.Transform.Position.X - holder.Position.X;
        if (gap > righttThreshold) holder.Position += new Vector3(envWidth, 0f, 0f);
        else if (gap < -leftThreshold) holder.Position -= new Vector3(envWidth, 0f, 0f);
    }

    public void ResetEnvPos()
    {
        if (envHolder.IsAlive()) envHolder!.Transform.LocalPosition = Vector3.Zero;
    }
}
