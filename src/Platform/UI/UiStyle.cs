namespace Sidestrike.Platform;

/// <summary>The house look's fixed colours, shared by the widgets' defaults and the backends.</summary>
internal static class UiStyle
{
    /// <summary>Text ink and outlines.</summary>
    public static readonly Color Ink = Color.FromHex("#1C1630");

    /// <summary>The soft drop shadow under panels.</summary>
    public static readonly Color PanelShadow = Color.FromHex("#0E0A1C").WithAlpha(0.27f);

    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldRim = Color.FromHex("#D9902A");
}
