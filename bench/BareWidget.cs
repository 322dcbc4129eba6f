using Raylib_cs;

namespace Sidestrike.Bench;

/// <summary>
/// One 2D draw of the bare loop, in window pixels from the top left: a rounded rectangle (a fill and an edge
/// of <see cref="EdgeWidth"/>; a circle is a square of roundness 1) or, with <see cref="Utf8"/>, a line of text at
/// the rectangle's corner.
/// </summary>
internal readonly record struct BareWidget(Rectangle Rect, float Roundness, Color Fill, float EdgeWidth, Color Edge, byte[]? Utf8, bool Bold, float FontSize);
