namespace Sidestrike.Platform;

/// <summary>The pointer left this object and its children. Raised on the nearest object up the hierarchy that has a handler.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
