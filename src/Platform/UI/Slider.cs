/*
 * Turns a pointer position or an assigned number into a bounded value and mirrors it in the
 * anchors of two optional rects. A press or drag becomes a share of the slide area, then a value
 * through NormalizedValue, and ends in Set, as do assignments and changes of the bounds. Set
 * limits the number, stores it, moves the rects and then tells listeners, so they see the finished
 * state.
 */
using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>, shown by stretching <see cref="FillRect"/> and moving
/// <see cref="HandleRect"/> along the slide area (their parent's rect). Pressing or dragging on it sets the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float min, max = 1f, value;
    private SliderDirection direction;
    private RectTransform? fillRect, handleRect;

    public float Min
    {
        get => min;
        set
        {
            min = value;
            // Runs the current value through the new bounds, which can move it and notify: with
            // value 0 and Max 5, setting Min to 2 makes it 2.
            Set(this.value, notify: true);
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Stretched from the start of the slide area to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value along the slide area.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Clamped to <see cref="Min"/>..<see cref="Max"/>; a change calls <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float NormalizedValue
    {
        // Equal bounds would divide zero by zero, so they count as 0. From 10 to 20, a value of 15
        // gives 0.5.
        get => max == min ? 0f : (value - min) / (max - min);
        set => Value = min + (max - min) * value;
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // The base sets IsPressed only while the widget is interactable, so a locked slider stops
        // here.
        if (!IsPressed) return;
        eventData.UseDragThreshold = false;
        SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Checked again because the widget can be locked while the press is held.
        if (IsPressed && IsInteractable()) SetFromPointer(eventData.Position);
    }

    private void SetFromPointer(Vector2 position)
    {
        var area = SlideArea().Rect;
        float t = direction switch
        {
            SliderDirection.LeftToRight => (position.X - area.X) / area.Width,
            SliderDirection.RightToLeft => (area.XMax - position.X) / area.Width,
            SliderDirection.BottomToTop => (position.Y - area.Y) / area.Height,
            _ => (area.YMax - position.Y) / area.Height,
        };
        // An area of zero length divides to infinity or NaN; such a position leaves the value
        // alone.
        if (float.IsFinite(t)) NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private RectTransform SlideArea()
    {
        // The handle's parent wins over the fill's; with neither, the slider's own rect is the
        // area.
        var part = handleRect ?? fillRect;
        return part?.ParentRect() ?? RectTransform;
    }

    private void Set(float newValue, bool notify)
    {
        // Sorted because Math.Clamp throws when its lower bound exceeds the upper.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        float v = float.IsNaN(newValue) ? lo : Math.Clamp(newValue, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        // Compared after clamping and rounding, so dragging within one whole step raises no event.
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (fillRect != null)
        {
            // At t 0.3, LeftToRight fills 0 to 0.3 and RightToLeft fills 0.7 to 1, with the handle
            // at 0.7.
            float from = reversed ? 1f - t : 0f, to = reversed ? 1f : t;
            fillRect.AnchorMin = horizontal ? new Vector2(from, 0f) : new Vector2(0f, from);
            fillRect.AnchorMax = horizontal ? new Vector2(to, 1f) : new Vector2(1f, to);
        }
        if (handleRect != null)
        {
            float at = reversed ? 1f - t : t;
            handleRect.AnchorMin = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            handleRect.AnchorMax = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }
}
