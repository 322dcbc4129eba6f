/*
 * Checks the value, event and focus behaviour of Slider, Toggle, InputField and Image, and the
 * listener rules of UiEvent. Widget tests either set properties directly or queue input on the
 * host and Tick it through, collecting raised events in a list so that their number and order
 * count as well as the final value. The input field tests share the Field helper and focus the
 * field by tapping (100, 100), which lies inside it. The UiEvent tests need no host.
 */
using System.Collections.Generic;
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void SliderFollowsPressAndDragAndShowsItsValue()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var slider = UiFixture.Image(canvas.Transform, "Slider", 100f, 100f, 400f, 40f).SceneObject.AddComponent<Slider>();
        var fill = new SceneObject("Fill", slider.Transform).AddComponent<RectTransform>();
        fill.Stretch();
        slider.FillRect = fill;
        slider.Min = 0f;
        slider.Max = 10f;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // The slider spans x 100 to 500, so 200 gives (200 - 100) / 400 × 10 = 2.5 and 400 gives
        // 7.5. 900 is past the end and clamps to 10; the release adds no further event.
        host.Input.Press(200f, 120f).MoveTo(400f, 120f).MoveTo(900f, 120f).Release();
        host.Tick(4);

        Assert.Equal(new[] { 2.5f, 7.5f, 10f }, seen);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(new Vector2(1f, 1f), fill.AnchorMax);
    }

    [Fact]
    public void SliderClampsAndRoundsItsValue()
    {
        using var host = HeadlessHost.Create();
        var slider = host.Spawn<Slider>();
        slider.Max = 5f;
        slider.WholeNumbers = true;

        slider.Value = 2.6f;
        Assert.Equal(3f, slider.Value);
        slider.Value = -4f;
        Assert.Equal(0f, slider.Value);
        slider.Value = 5f;
        // Lowering Max below the current value has to pull the value of 5 down to 4, without the
        // value being set again.
        slider.Max = 4f;
        Assert.Equal(4f, slider.Value);
        Assert.Equal(1f, slider.NormalizedValue);
    }

    [Fact]
    public void ToggleFlipsOnClickAndShowsItsGraphicWhileOn()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var toggle = UiFixture.Image(canvas.Transform, "Toggle", 0f, 0f, 80f, 80f).SceneObject.AddComponent<Toggle>();
        var check = UiFixture.Image(toggle.Transform, "Check", 10f, 10f, 60f, 60f);
        check.RaycastTarget = false;
        toggle.Graphic = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        // Assigning the graphic must already hide it, since no tick has run yet.
        Assert.False(check.Enabled);
        host.Input.Tap(40f, 40f);
        host.Tick(2);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);

        // The second tap changes nothing and raises nothing, so seen still holds the single entry
        // from the first.
        toggle.Interactable = false;
        host.Input.Tap(40f, 40f);
        host.Tick(2);
        Assert.True(toggle.IsOn);
        Assert.Equal(new[] { true }, seen);
    }

    [Fact]
    public void InputFieldTakesTypedTextUpToItsLimit()
    {
        using var host = HeadlessHost.Create();
        var (field, text, hint) = Field(host);
        field.CharacterLimit = 5;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // The limit of 5 cuts "Kimberly" to "Kimbe", backspace leaves "Kimb" and the "!" fits
        // again. Enter then ends the edit, raising OnEndEdit once. The nine ticks are two for the
        // tap, one per Type and two per TapKey.
        host.Input.Tap(100f, 100f).Type("Kim").Type("berly").TapKey(Key.Backspace).Type("!").TapKey(Key.Enter);
        host.Tick(9);

        Assert.Equal("Kimb!", field.Text);
        Assert.Equal("Kimb!", text.Value);
        Assert.False(hint.Enabled);
        Assert.Equal(new[] { "Kimb!" }, ended);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void EscapeRestoresTheTextFromBeforeTheEdit()
    {
        using var host = HeadlessHost.Create();
        var (field, _, _) = Field(host);
        field.Text = "Ana";

        host.Input.Tap(100f, 100f).Type("bel").TapKey(Key.Escape);
        host.Tick(5);

        Assert.Equal("Ana", field.Text);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void PressingElsewhereEndsTheEdit()
    {
        using var host = HeadlessHost.Create();
        var (field, _, _) = Field(host);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        host.Input.Tap(100f, 100f);
        host.Tick(2);
        Assert.True(field.IsFocused);
        Assert.Equal(field, host.Runtime.Ui.FocusedInput);

        // The press outside the field takes the focus away before "x" is typed, so the text stays
        // empty. OnEndEdit fires even though nothing was entered.
        host.Input.Tap(900f, 600f).Type("x");
        host.Tick(3);
        Assert.False(field.IsFocused);
        Assert.Equal("", field.Text);
        Assert.Equal(new[] { "" }, ended);
    }

    [Fact]
    public void HeldBackspaceRepeats()
    {
        using var host = HeadlessHost.Create();
        var (field, _, _) = Field(host);
        field.Text = "abcdefghij";

        // The key goes down once and is held for 15 more ticks, yet only one letter goes: the
        // repeat has not started by then.
        host.Input.Tap(100f, 100f).KeyDown(Key.Backspace).Wait(15);
        host.Tick(18);
        Assert.Equal("abcdefghi", field.Text);

        // From half a second on it repeats every 50 ms.
        host.Input.Wait(45);
        host.Tick(45);
        // The bound asks for at least six repeats out of the nine letters left, so the test does
        // not hang on exact tick timing. The text is passed as the failure message.
        Assert.True(field.Text.Length <= 3, field.Text);
    }

    /// <summary>
    /// NaN needs its own case because it fails both range comparisons and would slip through a
    /// plain clamp.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountIsClamped(float set, float expected)
    {
        using var host = HeadlessHost.Create();
        var image = host.Spawn<Image>();

        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void ListenersChangedDuringInvokeApplyFromTheNextCall()
    {
        var calls = new List<string>();
        var e = new UiEvent();
        void Second() => calls.Add("second");
        void First()
        {
            calls.Add("first");
            // Removal works because two delegates made from the same local function compare equal.
            // The running call must not reach Second, which was added during it; only the second
            // Invoke does.
            e.RemoveListener(First);
            e.AddListener(Second);
        }
        e.AddListener(First);

        e.Invoke();
        e.Invoke();

        Assert.Equal(new[] { "first", "second" }, calls);
    }

    [Fact]
    public void RemoveListenerTakesOutTheLastEqualEntry()
    {
        var calls = new List<int>();
        var e = new UiEvent<int>();
        void Record(int v) => calls.Add(v);
        void Double(int v) => calls.Add(v * 2);
        e.AddListener(Record);
        e.AddListener(Double);
        e.AddListener(Record);

        // With the list Record, Double, Record, removing the last match leaves Record, Double and
        // gives 3, 6. Removing the first would give 6, 3.
        e.RemoveListener(Record);
        e.Invoke(3);

        Assert.Equal(new[] { 3, 6 }, calls);
    }

    /// <summary>
    /// Builds a field with separate texts for its content and its hint. Neither text is a raycast
    /// target by default, so taps land on the field's own image.
    /// </summary>
    private static (InputField Field, Text Text, Text Hint) Field(HeadlessHost host)
    {
        var canvas = UiFixture.Canvas(host);
        var field = UiFixture.Image(canvas.Transform, "Field", 50f, 50f, 300f, 100f).SceneObject.AddComponent<InputField>();
        var text = UiFixture.Box(field.Transform, "Text", 0f, 0f, 300f, 100f).AddComponent<Text>();
        var hint = UiFixture.Box(field.Transform, "Hint", 0f, 0f, 300f, 100f).AddComponent<Text>();
        field.TextComponent = text;
        field.Placeholder = hint;
        return (field, text, hint);
    }
}
