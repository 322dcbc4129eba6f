namespace Sidestrike.Platform;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; <see cref="Graphic"/> (the check mark) shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private Graphic? graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Enabled while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            UpdateGraphic();
        }
    }

    /// <summary>A change calls <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (value == isOn) return;
        isOn = value;
        UpdateGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateGraphic()
    {
        if (graphic.IsAlive()) graphic!.Enabled = isOn;
    }
}
