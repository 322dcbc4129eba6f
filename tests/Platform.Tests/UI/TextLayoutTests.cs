/*
 * Checks how TextLayout splits a text into lines, picks a font size and decides whether to lay out
 * again. Each test makes a Text with Label, passes it to Update with a box size, and reads the
 * result from the layout. Box widths are worked out by Width from the same Metrics that Update
 * receives, so the expected breaks do not hang on fixed pixel values.
 */
using Xunit;

namespace Sidestrike.Platform.Tests.UI;

public class TextLayoutTests
{
    private static readonly ITextMetrics Metrics = ApproximateTextMetrics.Instance;

    [Fact]
    public void WrappingBreaksBetweenWordsToFitTheWidth()
    {
        var text = Label("TAP TO START NOW", 40f);
        text.WrapMode = TextWrapMode.Wrap;
        // Room for the first two words plus a tenth of the font size, so rounding can't push TO
        // onto the next line.
        float width = (Width("TAP TO") + 0.1f) * 40f;

        var layout = new TextLayout();
        layout.Update(text, width, 1000f, Metrics);

        Assert.Equal(new[] { "TAP TO", "START", "NOW" }, Lines(text, layout));
    }

    [Fact]
    public void WrappingLeavesNoLoneLastWordWhenTheLinesCanEvenOut()
    {
        var text = Label("GO TO THE NEXT LEVEL NOW", 40f);
        text.WrapMode = TextWrapMode.Wrap;
        // Filling each line as far as possible would leave NOW alone on the second line.
        float width = (Width("GO TO THE NEXT LEVEL") + 0.1f) * 40f;

        var layout = new TextLayout();
        layout.Update(text, width, 1000f, Metrics);

        var lines = Lines(text, layout);
        Assert.Equal(2, lines.Length);
        Assert.Contains(' ', lines[1]);
        // Joining with single spaces gives the text back, so no word is lost and the space at the
        // break belongs to neither line.
        Assert.Equal(text.Value, string.Join(' ', lines));
    }

    [Fact]
    public void NewLinesBreakEvenWithoutWrapping()
    {
        var text = Label("FREE\n02:45", 40f);

        var layout = new TextLayout();
        // A width of 10 is far too narrow for FREE at size 40, yet only the new line character
        // breaks the text.
        layout.Update(text, 10f, 1000f, Metrics);

        Assert.Equal(new[] { "FREE", "02:45" }, Lines(text, layout));
    }

    [Fact]
    public void AutoSizeShrinksToTheLargestSizeThatFits()
    {
        var text = Label("$ 1,250,000", 60f);
        text.AutoSize = true;
        // Half the starting size of 60 fits exactly; the height of 200 is no limit.
        float fits = 30f * Width("$ 1,250,000");

        var layout = new TextLayout();
        layout.Update(text, fits, 200f, Metrics);

        Assert.InRange(layout.FontSize, 29.9f, 30.01f);
        text.MinFontSize = 40f;
        layout.Update(text, fits, 200f, Metrics);
        // The minimum wins even though the text is then too wide for the box.
        Assert.Equal(40f, layout.FontSize);
    }

    [Fact]
    public void LayoutIsRedoneOnlyWhenSomethingChanged()
    {
        var text = Label("LEVEL 3", 40f);
        var layout = new TextLayout();

        Assert.True(layout.Update(text, 300f, 60f, Metrics));
        Assert.False(layout.Update(text, 300f, 60f, Metrics));
        text.Value = "LEVEL " + 4;
        Assert.True(layout.Update(text, 300f, 60f, Metrics));
        // The text is the same as before; the wider box alone calls for a new layout.
        Assert.True(layout.Update(text, 320f, 60f, Metrics));
    }

    private static Text Label(string value, float size) => new() { Value = value, FontSize = size };

    /// <summary>
    /// The width at font size 1, which callers multiply by the size. It adds up bold advances, so
    /// it only matches text laid out in bold.
    /// </summary>
    private static float Width(string s)
    {
        float w = 0f;
        foreach (char c in s) w += Metrics.Advance(c, bold: true);
        return w;
    }

    private static string[] Lines(Text text, TextLayout layout)
    {
        var lines = new string[layout.Lines.Count];
        // A line holds only a start and a length within the text's value, so it must be read
        // against the same value it was laid out from.
        for (int i = 0; i < lines.Length; i++) lines[i] = text.Value.Substring(layout.Lines[i].Start, layout.Lines[i].Length);
        return lines;
    }
}
