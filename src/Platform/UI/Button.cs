namespace Sidestrike.Platform;

/// <summary>
/// Calls <see cref="OnClick"/> when pressed and released on it. Pressing brightens it and adds a white rim
/// with a gold glow. A button that is not interactable still takes the click, so nothing under it gets it,
/// but calls no listener.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public ButtonStyle Style { get; set; } = ButtonStyle.Chunky;

    /// <summary>The screen's main choice: the gamepad's focus ring starts here while it can be reached.</summary>
    public bool PadFirst { get; set; }

    /// <summary>The screen's way back or close: the gamepad's B presses it while it can be reached.</summary>
    public bool PadBack { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        Runtime.Audio.Play(Runtime.Audio.ClickCue);
        OnClick.Invoke();
    }
}
