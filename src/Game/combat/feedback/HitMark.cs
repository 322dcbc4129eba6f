using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>One pooled impact: a star at the blow and its damage number rising off it, both following a world point.</summary>
public sealed class HitMark
{
    public HitMark(SceneObject root, Transform point, Image star, WorldAnchor numberAnchor, Text number)
    {
        Root = root;
        Point = point;
        NumberAnchor = numberAnchor;
        Star = star;
        Number = number;
    }

    public SceneObject Root { get; }
    public Transform Point { get; }
    public WorldAnchor NumberAnchor { get; }
    public Image Star { get; }
    public Text Number { get; }

    /// <summary>Seconds since the blow; past the mark's life it is free again.</summary>
    public float Age { get; set; }

    public bool Knockout { get; set; }

    /// <summary>Screen units the number stands aside, so a combo's numbers do not stack on one spot.</summary>
    public float Aside { get; set; }
}
