/*
 * Holds the shared colours as constants, so a change here reaches each widget that names the
 * colour.
 */
using Sidestrike.Platform;

namespace Sidestrike.Game.Ui;

/// <summary>The colours of the game's screens.</summary>
public static class UiPalette
{
    /// <summary>
    /// Same base colour as TapFace, but at 0.8 opacity instead of 0.43, so the scene shows through
    /// less.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#1D2340").WithAlpha(0.8f);
    public static readonly Color Hairline = Color.White.WithAlpha(0.24f);
    public static readonly Color Ink = Color.FromHex("#1C1630");
    public static readonly Color Trough = Color.FromHex("#262B4D");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Go = Color.FromHex("#46D37E");
    public static readonly Color Danger = Color.FromHex("#FF4B55");
    public static readonly Color Card = Color.FromHex("#FFF7EA");
    public static readonly Color TapFace = Color.FromHex("#1D2340").WithAlpha(0.43f);
    public static readonly Color TapBorder = Color.White.WithAlpha(0.67f);
    public static readonly Color HealthTop = Color.FromHex("#7CF08A");
    public static readonly Color HealthBottom = Color.FromHex("#2FBF5A");
    /// <summary>
    /// Upper end of a vertical gradient; LevelBottom is the lower one and also shades the super
    /// dial's ready face.
    /// </summary>
    public static readonly Color LevelTop = Color.FromHex("#FFD54A");
    public static readonly Color LevelBottom = Color.FromHex("#FFA22E");
    public static readonly Color DarkButton = Color.FromHex("#2C3462");
}
