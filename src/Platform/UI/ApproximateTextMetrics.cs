namespace Sidestrike.Platform;

/// <summary>Widths close to DejaVu Sans Bold, for layout without a window (tests, headless runs).</summary>
internal sealed class ApproximateTextMetrics : ITextMetrics
{
    public static readonly ApproximateTextMetrics Instance = new();

    public float LineHeight => 1.164f;

    public float Advance(char c, bool bold)
    {
        float w = c switch
        {
            ' ' => 0.35f,
            'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.34f,
            'm' or 'w' or 'M' or 'W' => 1.0f,
            >= 'A' and <= 'Z' => 0.77f,
            >= '0' and <= '9' => 0.70f,
            _ => 0.66f,
        };
        return bold ? w : w * 0.9f;
    }
}
