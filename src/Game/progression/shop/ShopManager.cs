/*
 * Moves the shop between closed and one open tab by switching scene objects on and off and setting
 * the camera's field of view. The tab methods go through OpenTab and the closing ones through
 * AppearShopMenuUi; both paths end in ChangeShopUiModeTo and ChangeShopOpenModeTo, which record
 * the mode and apply it. Null panels, highlights and a missing zoom control are skipped, so the
 * recorded modes can change with nothing visible.
 */
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// The shop on the menu: shown with the menu, hidden at game start; which tab is open, and the camera closing in
/// on the hero while one is.
/// </summary>
public sealed class ShopManager : Component
{
    private static readonly RuntimeSlot<ShopManager> Slot = new();

    public static ShopManager? instance => Slot.Value;

    public ShopOpenMode shopOpenMode;
    public ShopUiMode shopUiMode;
    public SceneObject? shopUi;
    public SceneObject? menuIdleUi;
    /// <summary>By <see cref="ShopUiMode"/>: element 0, the base, shows with every tab.</summary>
    public SceneObject?[] shopUiPanels = [];
    /// <summary>The tab buttons' highlights: skins, weapons, super moves.</summary>
    public SceneObject?[] shopUiButtonHighlights = [];
    public ShopPanelSkinButtonsManage? shopPanelSkinButtonsManage;

    protected override void Awake() => Slot.Value = this;

    public void AppearShopUi()
    {
        shopUi?.SetActive(true);
        AppearShopMenuUi();
    }

    public void AppearShopMenuUi()
    {
        ChangeShopUiModeTo(ShopUiMode.None);
        DeHighlightAllButtons();
        ChangeShopOpenModeTo(ShopOpenMode.ShopClosed);
    }

    public void DisAppearMenuUi()
    {
        shopUi?.SetActive(false);
        AppearShopMenuUi();
        ChangeShopOpenModeTo(ShopOpenMode.ShopClosed);
    }

    /// <summary>
    /// Closes the shop first, so the idle menu appears with no tab open and the camera at its menu
    /// view; shopUi then stays hidden until AppearShopUi.
    /// </summary>
    public void AppearMenuUi()
    {
        DisAppearMenuUi();
        menuIdleUi?.SetActive(true);
    }

    public void AppearShopSkinsUi() => OpenTab(ShopUiMode.Skins, 0);

    public void AppearShopWeaponsUi() => OpenTab(ShopUiMode.Weapons, 1);

    public void AppearShopSupersUi() => OpenTab(ShopUiMode.Supers, 2);

    /// <summary>
    /// The highlight index is passed separately because the highlights have no base element: skins
    /// is highlight 0, while panel 0 is the base. This does not activate shopUi itself.
    /// </summary>
    private void OpenTab(ShopUiMode mode, int highlight)
    {
        ChangeShopUiModeTo(mode);
        HighlightButton(highlight);
        ChangeShopOpenModeTo(ShopOpenMode.ShopOpen);
    }

    public void ChangeShopUiModeTo(ShopUiMode s)
    {
        foreach (var panel in shopUiPanels) panel?.SetActive(false);
        shopUiMode = s;
        Panel((int)s)?.SetActive(true);
        // The loop above hid the base panel too, so it is turned back on for every mode.
        Panel(0)?.SetActive(true);
    }

    public void ChangeShopOpenModeTo(ShopOpenMode s)
    {
        shopOpenMode = s;
        var zoom = CameraZoomControl.instance;
        // The mode is already stored here, so without a zoom control only the camera move is lost.
        if (zoom == null) return;
        if (s == ShopOpenMode.ShopOpen) zoom.SnapCamFovToShopOpen();
        else zoom.SnapCamFovToMenuIdle();
    }

    public void HighlightButton(int index)
    {
        DeHighlightAllButtons();
        if (index >= 0 && index < shopUiButtonHighlights.Length) shopUiButtonHighlights[index]?.SetActive(true);
    }

    public void DeHighlightAllButtons()
    {
        foreach (var h in shopUiButtonHighlights) h?.SetActive(false);
    }

    private SceneObject? Panel(int i) => i >= 0 && i < shopUiPanels.Length ? shopUiPanels[i] : null;
}
