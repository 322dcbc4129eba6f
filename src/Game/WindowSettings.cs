namespace Sidestrike.Game;

/// <summary>How the window opens: its size, full screen, the frame-rate cap (0 uncapped, vsync off) and an optional per-frame CSV log.</summary>
internal sealed record WindowSettings(int Width, int Height, bool Fullscreen, int Fps, string? FrameLog);
