/*
 * Appends one string per handler call to a single list, in call order, so a test can compare the
 * whole sequence at once. The list is not cleared here, so entries build up over all gestures of a
 * test.
 */
using System.Collections.Generic;

namespace Sidestrike.Platform.Tests.UI;

/// <summary>Records every pointer event it receives as "Kind" (and the position of drags).</summary>
public sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = new();

    public void OnPointerDown(PointerEventData e) => Events.Add("Down");
    public void OnPointerUp(PointerEventData e) => Events.Add("Up");
    public void OnPointerClick(PointerEventData e) => Events.Add("Click");
    public void OnPointerEnter(PointerEventData e) => Events.Add("Enter");
    public void OnPointerExit(PointerEventData e) => Events.Add("Exit");
    public void OnBeginDrag(PointerEventData e) => Events.Add("BeginDrag");
    /// <summary>
    /// Only the X coordinate is kept; a whole number prints without decimals, so 130f becomes "Drag
    /// 130".
    /// </summary>
    public void OnDrag(PointerEventData e) => Events.Add("Drag " + e.Position.X);
    public void OnEndDrag(PointerEventData e) => Events.Add("EndDrag");
}
