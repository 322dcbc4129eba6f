namespace Sidestrike.Platform.Raylib;

/// <summary>Lets the engine lay text out with the widths of the font the atlas draws.</summary>
internal sealed class AtlasTextMetrics(UiAtlas atlas) : ITextMetrics
{
    public float LineHeight => atlas.LineHeightEm;

    public float Advance(char c, bool bold) => atlas.AdvanceEm(c, bold);
}
