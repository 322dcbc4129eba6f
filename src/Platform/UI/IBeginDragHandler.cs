namespace Sidestrike.Platform;

/// <summary>A press on this object moved past the drag threshold. Raised on the nearest object up the hierarchy that has a handler.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
