namespace Sidestrike.Platform;

/// <summary>
/// A one-line text entry. A click focuses it; typed characters append, Backspace deletes (repeating while
/// held), Enter ends the edit, Escape ends it and restores the text from before it; pressing anywhere else
/// also ends it. <see cref="TextComponent"/> shows the text with a blinking caret, <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const double RepeatDelay = 0.5, RepeatInterval = 0.05, BlinkPeriod = 1.06;
    private string text = "";
    private string textBeforeEdit = "";
    private Text? textComponent;
    private Graphic? placeholder;
    private double focusedAt, backspaceDownAt, lastRepeatAt;
    private int characterLimit;

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when an edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>A change calls <see cref="OnValueChanged"/>; longer than <see cref="CharacterLimit"/> is cut.</summary>
    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = value < 0 ? 0 : value;
            SetText(text, notify: true);
        }
    }

    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            if (textComponent != null && textComponent.caretOwner == this) textComponent.caretOwner = null;
            textComponent = value;
            if (value != null) value.caretOwner = this;
            Refresh();
        }
    }

    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            Refresh();
        }
    }

    public bool IsFocused { get; private set; }

    /// <summary>Whether the blinking caret is in its visible half now.</summary>
    public bool CaretVisible => IsFocused && (Runtime.Clock.UnscaledTotalTime - focusedAt) % BlinkPeriod < BlinkPeriod * 0.5;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) Focus();
    }

    /// <summary>Starts editing; another focused field ends its edit.</summary>
    public void Focus()
    {
        if (IsFocused) return;
        Runtime.Ui.SetFocus(this);
        IsFocused = true;
        textBeforeEdit = text;
        focusedAt = Runtime.Clock.UnscaledTotalTime;
    }

    /// <summary>Stops editing and calls <see cref="OnEndEdit"/>.</summary>
    public void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Runtime.Ui.ClearFocus(this);
        OnEndEdit.Invoke(text);
    }

    protected internal override void Update()
    {
        if (!IsFocused) return;
        if (!IsInteractable())
        {
            EndEdit();
            return;
        }
        var input = Runtime.InputState;
        var typed = input.TypedCharacters;
        for (int i = 0; i < typed.Count && IsFocused; i++)
        {
            char c = typed[i];
            if (c == '\n' || c == '\r') EndEdit();
            else if (c >= ' ' && c != '\u007f') Append(c);
        }
        if (!IsFocused) return;
        if (input.GetKeyDown(Key.Escape))
        {
            SetText(textBeforeEdit, notify: true);
            EndEdit();
            return;
        }
        if (input.GetKeyDown(Key.Enter))
        {
            EndEdit();
            return;
        }
        HandleBackspace(input);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    private void HandleBackspace(InputState input)
    {
        double now = Runtime.Clock.UnscaledTotalTime;
        if (input.GetKeyDown(Key.Backspace))
        {
            backspaceDownAt = now;
            lastRepeatAt = now;
            DeleteLast();
        }
        else if (input.GetKey(Key.Backspace) && now - backspaceDownAt >= RepeatDelay && now - lastRepeatAt >= RepeatInterval)
        {
            lastRepeatAt = now;
            DeleteLast();
        }
    }

    private void Append(char c)
    {
        if (characterLimit > 0 && text.Length >= characterLimit) return;
        SetText(text + c, notify: true);
        focusedAt = Runtime.Clock.UnscaledTotalTime;
    }

    private void DeleteLast()
    {
        if (text.Length == 0) return;
        // Keep a surrogate pair whole.
        int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) ? 2 : 1;
        SetText(text[..^cut], notify: true);
        focusedAt = Runtime.Clock.UnscaledTotalTime;
    }

    private void SetText(string value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == text) return;
        text = value;
        Refresh();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void Refresh()
    {
        if (textComponent.IsAlive()) textComponent!.Value = text;
        if (placeholder.IsAlive()) placeholder!.Enabled = text.Length == 0;
    }
}
