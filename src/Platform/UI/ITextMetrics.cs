namespace Sidestrike.Platform;

/// <summary>Widths of the font the backend draws with, in ems, so layout and drawing agree.</summary>
internal interface ITextMetrics
{
    /// <summary>Distance between baselines of two lines, in ems.</summary>
    float LineHeight { get; }

    /// <summary>Horizontal advance of <paramref name="c"/>, in ems.</summary>
    float Advance(char c, bool bold);
}
