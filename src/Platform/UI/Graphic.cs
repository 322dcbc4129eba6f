namespace Sidestrike.Platform;

/// <summary>Something a canvas draws in its object's rect: an <see cref="Image"/> or a <see cref="Text"/>. One per object.</summary>
public abstract class Graphic : Component
{
    private RectTransform? rect;
    internal Selectable? owner;

    /// <summary>Tint, alpha included; canvas groups above multiply the alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (an alpha-0 graphic still can).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rect ??= RectTransform.Require(SceneObject);

    protected internal override void Awake()
    {
        var rt = RectTransform;
        if (rt.graphic != null && rt.graphic != this && !rt.graphic.IsDestroyed)
        {
            Runtime.Log.Warning($"'{Name}' has a graphic already; the new {GetType().Name} is not drawn.");
            return;
        }
        rt.graphic = this;
        var selectable = GetComponent<Selectable>();
        if (selectable != null && selectable.TargetGraphic == null) selectable.TargetGraphic = this;
    }

    protected internal override void OnDestroy()
    {
        if (rect != null && rect.graphic == this) rect.graphic = null;
    }
}
