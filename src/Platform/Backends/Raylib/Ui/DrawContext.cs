using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>What a UI subtree inherits while it is drawn: the groups' alpha, a shift, and the button face under it.</summary>
internal readonly record struct DrawContext(float Alpha, Vector2 Offset, Color? Face);
