namespace Sidestrike.Platform.Tests.UI;

/// <summary>A component that only handles clicks, for bubbling tests.</summary>
public sealed class ClickCounter : Component, IPointerClickHandler
{
    public int Clicks { get; private set; }

    public void OnPointerClick(PointerEventData e) => Clicks++;
}
