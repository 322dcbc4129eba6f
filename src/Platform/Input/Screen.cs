namespace Sidestrike.Platform;

/// <summary>Size of the game's drawing surface in pixels.</summary>
public static class Screen
{
    public static int Width => Runtime.Current.InputState.ScreenWidth;
    public static int Height => Runtime.Current.InputState.ScreenHeight;
}
