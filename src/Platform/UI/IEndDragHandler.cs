namespace Sidestrike.Platform;

/// <summary>The pointer of a drag that began on this object went up. Raised on the nearest object up the hierarchy that has a handler.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
