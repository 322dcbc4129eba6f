namespace Sidestrike.Platform;

/// <summary>
/// Gives a rect one placement in a landscape screen and another in a portrait one (taller than wide), so a
/// portrait window can stack what a landscape one spreads. Applied before every layout, so a resize switches it.
/// A placement left null is the one the rect had when the layout was first applied.
/// </summary>
public sealed class OrientationLayout : Component
{
    private RectTransform? rect;

    public RectPlacement? Landscape { get; set; }
    public RectPlacement? Portrait { get; set; }

    public RectTransform RectTransform => rect ??= RectTransform.Require(SceneObject);

    protected internal override void OnEnable() => Runtime.Registry<OrientationLayout>().Add(this);

    protected internal override void OnDisable() => Runtime.Registry<OrientationLayout>().Remove(this);

    internal void Apply()
    {
        var rt = RectTransform;
        if (Landscape == null || Portrait == null)
        {
            var built = RectPlacement.Of(rt);
            Landscape ??= built;
            Portrait ??= built;
        }
        var screen = Runtime.InputState;
        (screen.ScreenHeight > screen.ScreenWidth ? Portrait : Landscape)!.Value.ApplyTo(rt);
    }
}
