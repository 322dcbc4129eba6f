using System;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Reports the pointer as drags (total and per frame) or, for a press that barely moved, as a tap. The
/// minimum travel is 15 pixels on a 900-pixel-wide screen, scaled to the real width.
/// </summary>
public sealed class DragReporter : Component
{
    private static readonly RuntimeSlot<DragReporter> Slot = new();

    public static DragReporter? instance => Slot.Value;

    public const float defWidth = 900f;

    public float defPixCount = 15f;
    public float minimalPixelCount;
    public Drag? currentDrag;

    // One drag object serves every press, so a press allocates nothing.
    private readonly Drag drag = new();

    public event Action<Vector2>? onDrag_Total;
    public event Action<Vector2>? onDrag_Incremental;
    public event Action<Vector3>? onTap;

    protected override void Awake() => Slot.Value = this;

    protected override void Start() => minimalPixelCount = defPixCount * Screen.Width / defWidth;

    protected override void Update()
    {
        var pointer = Input.PointerPosition;
        if (Input.PointerDown)
        {
            drag.Begin(pointer, minimalPixelCount);
            currentDrag = drag;
        }
        else if (Input.PointerUp)
        {
            // A drag once confirmed stays a drag, even when it ends back near where it started.
            if (currentDrag != null && !currentDrag.dragConfirmed && currentDrag.didntDragFarEnough)
                onTap?.Invoke(new Vector3(pointer, 0f));
            currentDrag = null;
            return;
        }
        if (currentDrag == null) return;
        currentDrag.prevPos = currentDrag.lastPos;
        currentDrag.lastPos = pointer;
        onDrag_Total?.Invoke(currentDrag.GetTotalDrag());
        onDrag_Incremental?.Invoke(currentDrag.GetIncrementalDrag());
    }
}
