using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>A placed rect and the pixels per reference unit that its children inherit.</summary>
internal readonly record struct UiFrame(Rect Rect, Vector2 Scale);
