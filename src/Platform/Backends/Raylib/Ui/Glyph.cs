namespace Sidestrike.Platform.Raylib;

/// <summary>
/// One character of one tier: a box (padded so its outline fits) placed relative to the pen and the line's
/// top, in the tier's pixels, and where its plain and outlined images sit in the atlas.
/// </summary>
internal struct Glyph
{
    public float OffsetX, OffsetY, Width, Height, Advance;
    public float U0, V0, U1, V1;
    public float OutlineU0, OutlineV0, OutlineU1, OutlineV1;
    public bool Visible;
}
