namespace Sidestrike.Platform;

/// <summary>The base of the widgets the player works: tracks hover and press and whether it is interactable.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? targetGraphic;
    private RectTransform? rect;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic drawn in this widget's style; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic != null && targetGraphic.owner == this) targetGraphic.owner = null;
            targetGraphic = value;
            if (value != null) value.owner = this;
        }
    }

    public RectTransform RectTransform => rect ??= RectTransform.Require(SceneObject);

    public bool IsHovered { get; private set; }

    /// <summary>The gamepad's focus ring is on this widget.</summary>
    public bool HasPadFocus => Runtime.Ui.PadFocus == this;

    /// <summary>A press that began on this widget is still held.</summary>
    public bool IsPressed { get; private set; }

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed && IsHovered ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable itself, enabled, and not locked by a canvas group above it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group != null && group.IsActiveAndEnabled && !group.Interactable) return false;
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsHovered = false;

    protected internal override void Awake()
    {
        _ = RectTransform;
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }
}
