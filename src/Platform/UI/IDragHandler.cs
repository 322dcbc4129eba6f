namespace Sidestrike.Platform;

/// <summary>The pointer of a drag that began on this object moved. Raised on the nearest object up the hierarchy that has a handler.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
