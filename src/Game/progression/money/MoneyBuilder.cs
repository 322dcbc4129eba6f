using Sidestrike.Game.Content;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>The money objects' manager with its coin template and the destination that rides in the corner of the view.</summary>
public static class MoneyBuilder
{
    public static DollarsObjmanager Build(MoneyTuning tuning, Transform? parent = null)
    {
        var root = new SceneObject("Money", parent);
        var manager = root.AddComponent<DollarsObjmanager>();
        manager.healthPerDollar = tuning.HealthPerDollar;
        manager.dollarObj = DollarTemplate.Create(tuning);
        var destination = new SceneObject("Money Destination", root.Transform);
        var anchor = destination.AddComponent<ViewportAnchor>();
        anchor.Viewport = TuningCheck.Pair(tuning.DestinationViewport);
        anchor.Depth = tuning.DestinationDepth;
        manager.dollarDestination = destination;
        return manager;
    }
}
