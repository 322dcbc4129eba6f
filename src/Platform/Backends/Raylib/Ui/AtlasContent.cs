using System.Collections.Generic;

namespace Sidestrike.Platform.Raylib;

/// <summary>Everything the atlas is made of before it goes to the GPU: its faces' glyph tables, the line height and the texels.</summary>
internal sealed record AtlasContent(
    List<(bool Bold, float Em, float Outline, Glyph[] Glyphs)> Tiers,
    float LineHeightEm,
    string Source,
    AtlasPlane Plane);
