namespace Sidestrike.Platform;

/// <summary>The pointer went down on this object or a child of it. Raised on the nearest object up the hierarchy that has a handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
