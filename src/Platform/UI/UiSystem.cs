using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// Routes the pointer to the UI once a frame, before the updates: the top-most raycast target under it (higher
/// canvas sort order first, then later in the hierarchy) gets down, up, click, enter/exit and drag events, each
/// raised on the nearest object up the hierarchy that handles it. Then the gamepad moves its focus ring.
/// </summary>
public sealed class UiSystem
{
    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly PointerEventData data = new();
    private ITextMetrics textMetrics = ApproximateTextMetrics.Instance;
    private SceneObject? hoverTarget, pressTarget, clickTarget, dragTarget;
    private Vector2 lastPosition;
    private bool dragging;
    private bool looked;

    private readonly PadNavigation navigation;

    internal UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        navigation = new PadNavigation(this);
    }

    /// <summary>Whether the gamepad works the menus now; the game turns it off where the pad's buttons mean moves.</summary>
    public bool PadNavigationEnabled
    {
        get => navigation.Enabled;
        set => navigation.Enabled = value;
    }

    /// <summary>
    /// A widget takes the next key as it is (a key row listening for a new binding): the ring holds still and
    /// presses nothing, and the host's own keys and the game's shortcuts stand down.
    /// </summary>
    public bool KeysCaptured
    {
        get => navigation.Held;
        set => navigation.Held = value;
    }

    /// <summary>The button the gamepad's focus ring is on, or null while it shows none.</summary>
    public Button? PadFocus => navigation.Focus;

    /// <summary>The pointer is over a raycast target this frame.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The current press went down on a raycast target (true until it is released).</summary>
    public bool PressBeganOverUi { get; private set; }

    /// <summary>The raycast target under the pointer this frame, or null.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>The input field being edited, or null.</summary>
    public InputField? FocusedInput { get; private set; }

    /// <summary>How far, in pixels, a press moves before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The drawing font's widths; null goes back to the built-in approximation.</summary>
    [AllowNull]
    internal ITextMetrics TextMetrics
    {
        get => textMetrics;
        set => textMetrics = value ?? ApproximateTextMetrics.Instance;
    }

    /// <summary>The top-most graphic that takes the pointer at <paramref name="screenPoint"/>, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        CollectCanvases(canvases);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!AncestorsTakePointer(canvas.Transform.Parent)) continue;
            var hit = RaycastNode(canvas.RectTransform, canvas.ScreenFrame(), screenPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The enabled canvases, bottom first: by sort order, then by when they were enabled.</summary>
    internal void CollectCanvases(List<Canvas> into)
    {
        into.Clear();
        var all = runtime.Registry<Canvas>();
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            int j = into.Count;
            into.Add(c);
            // Insertion sort keeps equal sort orders in enable order and allocates nothing.
            while (j > 0 && into[j - 1].SortOrder > c.SortOrder)
            {
                into[j] = into[j - 1];
                j--;
            }
            into[j] = c;
        }
    }

    /// <summary>Places orientation-dependent and world-anchored elements; the pointer and the drawing both need it first.</summary>
    internal void PrepareFrame()
    {
        var layouts = runtime.Registry<OrientationLayout>();
        for (int i = 0; i < layouts.Count; i++) layouts[i].Apply();
        var anchors = runtime.Registry<WorldAnchor>();
        for (int i = 0; i < anchors.Count; i++) anchors[i].Follow();
    }

    internal void DispatchPointer()
    {
        PrepareFrame();
        var input = runtime.InputState;
        var position = input.PointerPosition;
        // A pointer that rests with no button down still points at what it found last, while that stays in the
        // scene: the walk over every element is left out.
        bool resting = looked && position == lastPosition && !input.PointerPressed && !input.PointerHeld &&
                       !input.PointerReleased && (Hovered == null || (Hovered.IsAlive() && Hovered.ActiveInHierarchy));
        var hit = resting ? Hovered : Raycast(position)?.SceneObject;
        looked = true;
        Hovered = hit;
        IsPointerOverUi = hit != null;

        data.Position = position;
        data.Delta = position - lastPosition;
        data.Target = hit;
        lastPosition = position;

        UpdateHover(hit);
        if (input.PointerPressed) Press(hit, position);
        else if (input.PointerHeld) Hold();
        if (input.PointerReleased) Release(hit);
        navigation.Update(input);
    }

    /// <summary>A click on <paramref name="target"/> as if the pointer went down and up on it.</summary>
    internal void Click(SceneObject target) => Deliver(FindHandler(target, PointerEventKind.Click), PointerEventKind.Click);

    internal void SetFocus(InputField field)
    {
        if (FocusedInput != null && FocusedInput != field) FocusedInput.EndEdit();
        FocusedInput = field;
    }

    internal void ClearFocus(InputField field)
    {
        if (FocusedInput == field) FocusedInput = null;
    }

    private void UpdateHover(SceneObject? hit)
    {
        var target = FindHandler(hit, PointerEventKind.Enter);
        if (target == hoverTarget) return;
        var old = hoverTarget;
        hoverTarget = target;
        Deliver(old, PointerEventKind.Exit);
        Deliver(target, PointerEventKind.Enter);
    }

    private void Press(SceneObject? hit, Vector2 position)
    {
        PressBeganOverUi = hit != null;
        var focused = FocusedInput;
        if (focused != null && (hit == null || !hit.Transform.IsChildOf(focused.Transform))) focused.EndEdit();

        data.PressPosition = position;
        data.UseDragThreshold = true;
        data.IsDragging = false;
        dragging = false;
        pressTarget = FindHandler(hit, PointerEventKind.Down);
        clickTarget = FindHandler(hit, PointerEventKind.Click);
        dragTarget = FindHandler(hit, PointerEventKind.Drag);
        data.PressTarget = pressTarget;
        Deliver(pressTarget, PointerEventKind.Down);
    }

    private void Hold()
    {
        if (!dragTarget.IsAlive() || data.Delta == Vector2.Zero) return;
        if (!dragging)
        {
            if (data.UseDragThreshold && Vector2.Distance(data.Position, data.PressPosition) < DragThreshold) return;
            dragging = true;
            data.IsDragging = true;
            Deliver(dragTarget, PointerEventKind.BeginDrag);
            // A drag taken by another object ends the press: no click follows.
            if (pressTarget != dragTarget)
            {
                Deliver(pressTarget, PointerEventKind.Up);
                pressTarget = null;
                clickTarget = null;
                data.PressTarget = null;
            }
        }
        Deliver(dragTarget, PointerEventKind.Drag);
    }

    private void Release(SceneObject? hit)
    {
        Deliver(pressTarget, PointerEventKind.Up);
        if (clickTarget != null && FindHandler(hit, PointerEventKind.Click) == clickTarget)
            Deliver(clickTarget, PointerEventKind.Click);
        if (dragging)
        {
            data.IsDragging = false;
            Deliver(dragTarget, PointerEventKind.EndDrag);
        }
        dragging = false;
        pressTarget = clickTarget = dragTarget = null;
        data.PressTarget = null;
        PressBeganOverUi = false;
    }

    private static Graphic? RaycastNode(RectTransform rt, in UiFrame frame, Vector2 point)
    {
        if (rt.hiddenByAnchor || (rt.group != null && !rt.group.TakesPointer)) return null;
        var t = rt.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy) continue;
            var crt = child.GetComponent<RectTransform>();
            // A nested canvas takes the pointer in its own turn.
            if (crt == null || crt.canvas != null) continue;
            var hit = RaycastNode(crt, crt.Place(frame), point);
            if (hit != null) return hit;
        }
        var g = rt.graphic;
        if (g != null && g.RaycastTarget && g.IsActiveAndEnabled && frame.Rect.Contains(point)) return g;
        return null;
    }

    private static bool AncestorsTakePointer(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group != null && !group.TakesPointer) return false;
        }
        return true;
    }

    /// <summary>The nearest object from <paramref name="start"/> up that has an enabled handler of <paramref name="kind"/>.</summary>
    private static SceneObject? FindHandler(SceneObject? start, PointerEventKind kind)
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var list = t.SceneObject.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i].IsActiveAndEnabled && Handles(list[i], kind)) return t.SceneObject;
        }
        return null;
    }

    private static bool Handles(Component c, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => c is IPointerDownHandler,
        PointerEventKind.Up => c is IPointerUpHandler,
        PointerEventKind.Click => c is IPointerClickHandler,
        PointerEventKind.Enter or PointerEventKind.Exit => c is IPointerEnterHandler or IPointerExitHandler,
        PointerEventKind.BeginDrag or PointerEventKind.Drag or PointerEventKind.EndDrag => c is IDragHandler,
        _ => false,
    };

    /// <summary>Raises <paramref name="kind"/> on every enabled handler of <paramref name="target"/>; a failing one is reported, not thrown.</summary>
    private void Deliver(SceneObject? target, PointerEventKind kind)
    {
        if (!target.IsAlive() || !target!.ActiveInHierarchy) return;
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case PointerEventKind.Down: (c as IPointerDownHandler)?.OnPointerDown(data); break;
                    case PointerEventKind.Up: (c as IPointerUpHandler)?.OnPointerUp(data); break;
                    case PointerEventKind.Click: (c as IPointerClickHandler)?.OnPointerClick(data); break;
                    case PointerEventKind.Enter: (c as IPointerEnterHandler)?.OnPointerEnter(data); break;
                    case PointerEventKind.Exit: (c as IPointerExitHandler)?.OnPointerExit(data); break;
                    case PointerEventKind.BeginDrag: (c as IBeginDragHandler)?.OnBeginDrag(data); break;
                    case PointerEventKind.Drag: (c as IDragHandler)?.OnDrag(data); break;
                    case PointerEventKind.EndDrag: (c as IEndDragHandler)?.OnEndDrag(data); break;
                }
            }
            catch (Exception e)
            {
                runtime.HandleException(e, c, "On" + kind);
            }
        }
    }
}
