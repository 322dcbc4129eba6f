namespace Sidestrike.Platform;

/// <summary>The pointer moved onto this object or a child of it. Raised on the nearest object up the hierarchy that has a handler.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
