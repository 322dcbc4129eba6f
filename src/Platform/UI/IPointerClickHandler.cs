namespace Sidestrike.Platform;

/// <summary>The pointer went down and up on this object (or children of it) without a drag taking the press. Raised on the nearest object up the hierarchy that has a handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
