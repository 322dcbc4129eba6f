namespace Sidestrike.Platform;

/// <summary>The pointer that went down on this object (or a child) went up, wherever it is now. Raised on the nearest object up the hierarchy that has a handler.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
