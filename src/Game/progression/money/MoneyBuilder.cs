using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Content;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>The money objects' manager with its coin template and the destination that rides in the corner of the view.</summary>
public static class MoneyBuilder
{
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color Rim = Color.FromHex("#D9902A");
    private static readonly Vector3 RimSize = new(0.3f, 0.05f, 0.3f);
    private static readonly Vector3 FaceSize = new(0.22f, 0.062f, 0.22f);
    private static readonly Vector3 MarkSize = new(0.035f, 0.07f, 0.12f);
    private static readonly Vector3 Spin = new(0f, 240f, 0f);

    /// <summary>The manager with the coin rule, the coin template and the destination collected money flies to.</summary>
    public static DollarsObjmanager Build(MoneyTuning tuning, Transform? parent = null)
    {
        var root = new SceneObject("Money", parent);
        var manager = root.AddComponent<DollarsObjmanager>();
        manager.healthPerDollar = tuning.HealthPerDollar;
        manager.dollarObj = Coin(tuning);
        var destination = new SceneObject("Money Destination", root.Transform);
        var anchor = destination.AddComponent<ViewportAnchor>();
        anchor.Viewport = TuningCheck.Pair(tuning.DestinationViewport);
        anchor.Depth = tuning.DestinationDepth;
        manager.dollarDestination = destination;
        return manager;
    }

    /// <summary>
    /// The money object: a gold coin standing on its rim and spinning, so it reads from the low fight camera as a
    /// coin rather than a sliver; a dark rim round a bright face, inked like the fighters.
    /// </summary>
    public static Template Coin(MoneyTuning tuning)
    {
        // One pair of materials for every coin: the pool may hold hundreds.
        var rim = new Material("Coin rim") { Color = Rim, Outline = true, Specular = true };
        var face = new Material("Coin face") { Color = Gold, Specular = true };
        return new Template("Dollar", root =>
        {
            var dollar = root.AddComponent<DollarObj>();
            dollar.heightOffset = tuning.HeightOffset;
            dollar.snapSpeed = tuning.SnapSpeed;
            dollar.dollarValue = tuning.DollarValue;

            // The spin sits below the root: the root's forward carries the hop and must not turn.
            var coin = new SceneObject("Coin", root.Transform);
            coin.AddComponent<SpinController>().spinRate = Spin;
            // A cylinder stands along y; tipped forward, its flat faces look along z.
            Part(coin.Transform, "Rim", RimSize, rim);
            Part(coin.Transform, "Face", FaceSize, face);
            Part(coin.Transform, "Mark", MarkSize, rim, Shape.Box);
        });
    }

    private static void Part(Transform coin, string name, Vector3 size, Material m, Shape shape = Shape.Cylinder)
    {
        var part = new SceneObject(name, coin);
        part.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        part.Transform.LocalScale = size;
        var r = part.AddComponent<ShapeRenderer>();
        r.Shape = shape;
        r.SharedMaterial = m;
    }
}
