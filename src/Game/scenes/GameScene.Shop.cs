/*
 * Builds the menu's shop from the shop file and the scene's lists of skins, weapons and super
 * moves. BuildShop draws the item icons first, since two tab tiles borrow one, and then
 * ShopBuild.Tab makes each tab's tile, panel, item buttons and group component. Items, file
 * entries, buttons and show-off effects are matched by list position alone, so their order must
 * agree. Pressing a tile hides the idle menu and calls the manager's method for that tab, and a
 * panel's close button calls AppearMenuUi. Everything is built at once for both orientations, and
 * the panels start hidden.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Ui;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    private static readonly Color SkinsTabColour = Color.FromHex("#FF5FA2");
    private static readonly Color WeaponsTabColour = Color.FromHex("#FF9A3C");
    private static readonly Color SupersTabColour = Color.FromHex("#8A6CFF");

    // The tab panel's grid: three columns beside the hero in landscape, five above him in portrait.
    private const int LandscapeColumns = 3, PortraitColumns = 5;
    /// <summary>
    /// Cards are smaller in portrait, where five share a row. What lies on a card is mostly placed
    /// by fractions of its size, so one build serves both.
    /// </summary>
    private static readonly Vector2 LandscapeItem = new(220f, 236f), PortraitItem = new(176f, 200f);
    private const float ItemGap = 18f, PanelHeader = 104f, PanelPadding = 28f;

    private static readonly Vector2 TabTileSize = new(180f, 190f);
    private const float TabTileGap = 18f;

    /// <summary>
    /// The menu's shop: the three tab tiles (the base panel, shown whenever the shop is), one panel per tab with a
    /// button per item in list order, priced from content/shop.json, and the icons drawn from the items' models.
    /// </summary>
    static partial void BuildShop(GameSceneParts scene)
    {
        // The file supplies prices and placements while the scene supplies the items. Each pair of
        // lists goes through CheckCount, because an entry is tied to its item only by its
        // position.
        var file = ShopLoader.Load(Runtime.Current.Resources);
        // The menu has to be built already. These objects are found by name and taken as present,
        // so renaming one of them in the menu breaks this lookup.
        var menu = scene.Canvas!.Transform.Find("Menu Panel")!;
        var shopUi = menu.Find("Shop")!.SceneObject;
        var idle = menu.Find("Menu Idle")!.SceneObject;

        var studioObj = new SceneObject("Icon Studio");
        studioObj.Transform.Position = IconStudio.Origin;
        var studio = studioObj.AddComponent(new IconStudio { layer = GameLayers.Preview });

        // Each item keeps its own icon, so all three loops must run before the Tab calls below
        // that read skinSprite and weaponIcon.
        var skins = scene.Skins.heroSkinsAvailable;
        ShopLoader.CheckCount(file.skins, "skins", skins.Count, "skin");
        foreach (var skin in skins) skin.skinSprite = SkinIcon(studio, skin);
        var weapons = scene.WeaponUnlocks.heroWeapons;
        ShopLoader.CheckCount(file.weapons, "weapons", weapons.Count, "weapon");
        foreach (var weapon in weapons) weapon.weaponIcon = WeaponIcon(studio, weapon);
        var moves = scene.Supers.superMovesAvailable;
        ShopLoader.CheckCount(file.supers, "supers", moves.Count, "super move");
        foreach (var move in moves) move.superIconImageSprite = SuperIcon(studio, move);

        // One object carries the manager, the three tab groups and the visual feedback component.
        var holder = new SceneObject("Shop Manager");
        var manager = holder.AddComponent(new ShopManager { shopUi = shopUi, menuIdleUi = idle });
        var tabs = Group(shopUi.Transform, "Shop Tabs");
        var tabRow = TabRow(tabs.Transform);
        var shop = new ShopBuild(holder, shopUi.Transform, tabRow, idle);
        // The SKINS tile shows the first skin and the WEAPONS tile the last weapon, so neither
        // list may be empty. SUPERS uses a plain bolt shape and has no such need.
        var (skinGroup, skinsPanel, skinsRim) = shop.Tab<ShopPanelSkinButtonsManage>(0, "SKINS", "Skins Panel", SkinsTabColour,
            skins[0].skinSprite!, file.skins, manager.AppearShopSkinsUi, manager.AppearMenuUi);
        var (weaponGroup, weaponsPanel, weaponsRim) = shop.Tab<ShopPanelWeaponsButtonsManage>(1, "WEAPONS", "Weapons Panel", WeaponsTabColour,
            weapons[^1].weaponIcon!, file.weapons, manager.AppearShopWeaponsUi, manager.AppearMenuUi);
        var (superGroup, supersPanel, supersRim) = shop.Tab<ShopPanelSuperpowerButtonsManage>(2, "SUPERS", "Supers Panel", SupersTabColour,
            Sprite.Of(SpriteShape.Bolt), file.supers, manager.AppearShopSupersUi, manager.AppearMenuUi);
        // Show-off i belongs to move i, the same index that the move's shop button carries.
        holder.AddComponent(new ShopUiGameVisualFeedbacksControl { superParticlesShowOff = SuperShowOffs(scene.Hero!, moves) });

        // The base panel with the tiles comes first, so a tab's panel is one place further on than
        // its rim: skins is panel 1 but rim 0. Keep both arrays in tab order.
        manager.shopUiPanels = [tabs, skinsPanel, weaponsPanel, supersPanel];
        manager.shopUiButtonHighlights = [skinsRim, weaponsRim, supersRim];
        manager.shopPanelSkinButtonsManage = skinGroup;
        foreach (var panel in manager.shopUiPanels) panel?.SetActive(false);

        // On the first level the menu hides the shop again.
        scene.Flow.GetComponent<HardCodedCorrectionForParticularLevels>()!.ShopUi = shopUi;
        scene.Shop = manager;
        scene.ShopSkins = skinGroup;
        scene.ShopWeapons = weaponGroup;
        scene.ShopSupers = superGroup;
    }

    /// <summary>Builds the tabs: each a tile in the row, its panel of item buttons and its group, wired to open and close.</summary>
    private sealed class ShopBuild(SceneObject holder, Transform shopUi, Transform tabRow, SceneObject menuIdle)
    {
        public (T Group, SceneObject Panel, SceneObject Rim) Tab<T>(int index, string caption, string panelName, Color colour, Sprite tileIcon,
            ShopTabEntry entry, Action open, Action close) where T : ShopPanelButtonsGroupManage, new()
        {
            // The tile and panel come before the group, whose fields refer to their buttons and
            // dot. The item buttons already exist by then, so they get their buttonsParent
            // afterwards; a button is not complete until that loop has run.
            var tile = TabTile(tabRow, index, caption, colour, tileIcon);
            var (panel, buttons, back) = TabPanel(shopUi, panelName, PanelTitle(caption), colour, entry);
            var group = holder.AddComponent(new T
            {
                buttonsUnderMe = buttons,
                correspondingShopButton = tile.Button,
                correspondingBackButton = back,
                RvParamTitle = entry.placement,
                imageNotification = tile.Dot,
            });
            foreach (var b in buttons) b.buttonsParent = group;
            // A tile steps the menu's own screen aside before the shop opens the tab.
            tile.Button.OnClick.AddListener(() => menuIdle.SetActive(false));
            tile.Button.OnClick.AddListener(open);
            // Closing does not turn menuIdle back on here. The close action passed in is the
            // manager's AppearMenuUi, and the manager holds the same object as menuIdleUi.
            back.OnClick.AddListener(close);
            return (group, panel, tile.Highlight);
        }

        /// <summary>
        /// The tile has room only for the short word, so just the panel's heading is lengthened.
        /// The test is on the caption text: rename the SUPERS tab and this must change with it.
        /// </summary>
        private static string PanelTitle(string caption) => caption == "SUPERS" ? "SUPER MOVES" : caption;
    }

    /// <summary>Left of the hero under a SHOP heading in landscape; along the foot of the screen in portrait.</summary>
    private static Transform TabRow(Transform tabs)
    {
        // Three tiles and two gaps: 3 * 180 + 2 * 18 = 576. The count is fixed, so a tile with
        // index 3 would start at 594, outside the row.
        float width = 3f * TabTileSize.X + 2f * TabTileGap;
        var size = new Vector2(width, TabTileSize.Y);
        var row = Widget(tabs, "Tab Row", Left, Left, new Vector2(50f, 30f), size);
        Orient(row, null, new RectPlacement(BottomCentre, BottomCentre, BottomCentre, new Vector2(0f, 70f), size));
        var heading = Label(row.Transform, "SHOP", 44f, TextAnchor.MiddleLeft);
        // The heading's bottom left corner is tied to the row's top left, so it stands 6 units
        // above the tiles. As a child of the row it moves along when the orientation changes.
        Place(heading, TopLeft, BottomLeft, new Vector2(6f, 6f), new Vector2(300f, 60f));
        return row.Transform;
    }

    /// <summary>
    /// The parts of a tile that are wired elsewhere: the button and dot go to the tab's group, and
    /// the rim goes to the manager's highlights.
    /// </summary>
    private readonly record struct Tile(Button Button, SceneObject Highlight, SceneObject Dot);

    /// <summary>A chunky tile in the tab's colour with its picture and name, a white rim while its tab is open, and the red dot of news.</summary>
    private static Tile TabTile(Transform row, int index, string caption, Color colour, Sprite icon)
    {
        // Tiles run from the row's left edge, 198 units apart, so index 2 starts at 396 and ends
        // at 576, the row's full width.
        var tile = Widget(row, caption + " Tab", Left, Left, new Vector2(index * (TabTileSize.X + TabTileGap), 0f), TabTileSize);
        var face = Fill(tile, colour, 30f);
        face.OutlineColor = UiPalette.Ink;
        face.OutlineWidth = 5f;
        face.Shadow = true;
        var button = tile.AddComponent<Button>();
        button.TargetGraphic = face;
        var picture = Image(Widget(tile.Transform, "Picture", TopCentre, TopCentre, new Vector2(0f, -12f), new Vector2(120f, 120f)), icon, Color.White);
        picture.PreserveAspect = true;
        // The picture lies over the face, so it must not catch the pointer itself; the face is the
        // button's target graphic.
        picture.RaycastTarget = false;
        var label = Label(tile.Transform, caption, 36f, TextAnchor.MiddleCenter);
        Place(label, BottomCentre, BottomCentre, new Vector2(0f, 12f), new Vector2(TabTileSize.X - 16f, 48f));
        label.AutoSize = true;

        // The negative margin puts the rim 8 units outside the tile on each side. Its fill is
        // clear, so only the outline shows, and it takes no pointer hits that belong to the tile
        // beneath.
        var rim = Stretched(tile.Transform, "Open Rim", -8f);
        var rimImage = Fill(rim, Color.Clear, 36f);
        rimImage.OutlineColor = Color.White;
        rimImage.OutlineWidth = 7f;
        rimImage.RaycastTarget = false;
        rim.SetActive(false);

        // Centred on a point 8 units in from the tile's top right corner, so the 54-unit disc
        // sticks out past both edges.
        var dot = Widget(tile.Transform, "Notification", TopRight, Centre, new Vector2(-8f, -8f), new Vector2(54f, 54f));
        var disc = Circle(dot, UiPalette.Danger);
        disc.OutlineColor = Color.White;
        disc.OutlineWidth = 4f;
        disc.RaycastTarget = false;
        var mark = Label(dot.Transform, "!", 38f, TextAnchor.MiddleCenter);
        mark.RectTransform.Stretch();
        dot.SetActive(false);
        return new Tile(button, rim, dot);
    }

    /// <summary>
    /// A tab's panel: its name on a band of its colour, the close button, and the grid of item buttons, right of the
    /// hero in landscape and above him in portrait.
    /// </summary>
    private static (SceneObject Panel, ButtonShopUi[] Buttons, Button Back) TabPanel(Transform shop, string name, string title, Color colour, ShopTabEntry tab)
    {
        // The number of buttons comes from the file's entries, and both panel sizes follow from
        // it.
        int count = tab.buttons.Count;
        var landscape = PanelSize(count, LandscapeColumns, LandscapeItem);
        var portrait = PanelSize(count, PortraitColumns, PortraitItem);
        var panel = Widget(shop, name, Right, Right, new Vector2(-40f, -40f), landscape);
        Orient(panel, null, new RectPlacement(TopCentre, TopCentre, TopCentre, new Vector2(0f, -160f), portrait));
        var face = Fill(panel, Color.FromHex("#1D2340").WithAlpha(0.92f), 22f);
        face.OutlineColor = UiPalette.Hairline;
        face.OutlineWidth = 3f;
        face.Shadow = true;

        var band = Widget(panel.Transform, "Band", TopCentre, TopCentre, new Vector2(0f, -14f), new Vector2(0f, PanelHeader - 28f));
        // With anchors at both top corners, SizeDelta.X is the difference from the panel's width,
        // so -28 leaves 14 units at each side in either orientation. The height is 104 - 28 = 76,
        // which with the 14-unit offset leaves 14 below it in the header too.
        band.GetComponent<RectTransform>()!.AnchorMin = new Vector2(0f, 1f);
        band.GetComponent<RectTransform>()!.AnchorMax = new Vector2(1f, 1f);
        band.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-28f, PanelHeader - 28f);
        var bandFace = Fill(band, colour, 18f);
        bandFace.OutlineColor = UiPalette.Ink;
        bandFace.OutlineWidth = 4f;
        bandFace.RaycastTarget = false;
        var heading = Label(band.Transform, title, 50f, TextAnchor.MiddleCenter);
        heading.RectTransform.Stretch(left: 90f, right: 90f);
        heading.AutoSize = true;
        var back = CloseButton(panel.Transform);
        // Named after its panel, as in "Skins Panel Close", so that the three close buttons can be
        // told apart.
        back.SceneObject.Name = name + " Close";

        var buttons = new ButtonShopUi[count];
        // The index passed on counts from 0 and the object's name from 1: the first skin button is
        // index 0, "Skins Item 1". Each card gets a place in both grids.
        for (int i = 0; i < count; i++)
            buttons[i] = ItemButton(panel.Transform, name.Replace(" Panel", "") + " Item " + (i + 1), i, tab.buttons[i], colour,
                ItemPlacement(i, count, LandscapeColumns, LandscapeItem), ItemPlacement(i, count, PortraitColumns, PortraitItem));
        return (panel, buttons, back);
    }

    /// <summary>
    /// The size that just holds the grid. Five items in landscape need 3 columns and 2 rows: 3 *
    /// 220 + 2 * 18 + 56 = 752 wide and 104 + 2 * 236 + 18 + 28 = 622 high. The spacing must agree
    /// with ItemPlacement, which positions the cards without looking at this size.
    /// </summary>
    private static Vector2 PanelSize(int count, int columns, Vector2 item)
    {
        // A short list narrows the panel to its own count, and an empty one is sized as if it held
        // a single item, so the size never collapses.
        int cols = Math.Min(Math.Max(count, 1), columns);
        // Division rounded up: with 3 columns, 3 items give 5 / 3 = 1 row and 4 items give 6 / 3 =
        // 2.
        int rows = (Math.Max(count, 1) + columns - 1) / columns;
        return new Vector2(cols * item.X + (cols - 1) * ItemGap + 2f * PanelPadding,
            PanelHeader + rows * item.Y + (rows - 1) * ItemGap + PanelPadding);
    }

    /// <summary>Row by row from the top left; a short last row is centred.</summary>
    private static RectPlacement ItemPlacement(int i, int count, int columns, Vector2 item)
    {
        int row = i / columns, col = i % columns;
        // Full rows hold as many as there are columns; the last holds what is left, such as 5 - 3
        // = 2.
        int inRow = Math.Min(columns, count - row * columns);
        // Measured from the row's middle. For item 3 of 5 in 3 columns, col is 0 and inRow 2, so x
        // = -0.5 * 238 = -119, and item 4 lands at 119. In a full row the three sit at -238, 0 and
        // 238.
        float x = (col - (inRow - 1) * 0.5f) * (item.X + ItemGap);
        // Down from the panel's top edge, past the header: row 0 at -104 and row 1 in landscape at
        // -104 - 254 = -358.
        float y = -PanelHeader - row * (item.Y + ItemGap);
        return new RectPlacement(TopCentre, TopCentre, TopCentre, new Vector2(x, y), item);
    }

    /// <summary>
    /// One item: its icon on a card, and by its unlock level a veil with a lock, the price or advertisement badge,
    /// or OWNED; the gold frame while it is equipped, and the board above it with the press's message.
    /// </summary>
    private static ButtonShopUi ItemButton(Transform panel, string name, int index, ShopButtonEntry entry, Color colour, RectPlacement landscape, RectPlacement portrait)
    {
        // The centre position is only a start, as Orient is given a full placement for each
        // orientation.
        var card = Widget(panel, name, Centre, Centre, Vector2.Zero, landscape.SizeDelta);
        Orient(card, landscape, portrait);
        var face = Fill(card, UiPalette.Card, 24f);
        face.GradientBottom = Color.Lerp(UiPalette.Card, colour, 0.35f);
        var button = card.AddComponent<Button>();
        button.TargetGraphic = face;
        var iconObj = Stretched(card.Transform, "Icon", 0f);
        // The icon keeps to the card above 0.24 of its height, just clear of the foot pill and
        // foot label, which end at 0.23.
        Span(iconObj.GetComponent<RectTransform>()!, new Vector2(0.06f, 0.24f), new Vector2(0.94f, 0.98f));
        var icon = Image(iconObj, Sprite.Of(SpriteShape.Star), Color.White);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;

        // The three state layers lie over the same card and are handed on together as visuals.
        // Their order there is the unlock level: 0 locked, 1 available, 2 owned.
        var locked = Stretched(card.Transform, "Locked", 0f);
        var veil = Fill(locked, UiPalette.Ink.WithAlpha(0.62f), 24f);
        veil.RaycastTarget = false;
        var padlock = Icon(locked.Transform, SpriteShape.Lock, Color.White, Vector2.Zero, 0f);
        Span(padlock.RectTransform, new Vector2(0.3f, 0.4f), new Vector2(0.7f, 0.8f));
        padlock.PreserveAspect = true;
        padlock.Shadow = true;
        var lockedLabel = FootLabel(locked.Transform, "LOCKED", 34f);
        lockedLabel.Color = Color.FromHex("#C9C4D6");

        var available = Stretched(card.Transform, "Available", 0f);
        var pill = FootPill(available.Transform, UiPalette.Go);
        // The price and the advertisement badge share one pill. Both are built for each item and
        // passed on along with unlocksWithMoney; no choice between them is made here.
        var money = Stretched(pill.Transform, "Price", 0f);
        var coin = Icon(money.Transform, SpriteShape.Coin, Color.White, Vector2.Zero, 0f);
        Span(coin.RectTransform, new Vector2(0.04f, 0.1f), new Vector2(0.3f, 0.9f));
        coin.PreserveAspect = true;
        var price = Label(money.Transform, "0", 38f, TextAnchor.MiddleCenter);
        Span(price.RectTransform, new Vector2(0.3f, 0f), new Vector2(0.96f, 1f));
        price.AutoSize = true;
        var ad = Stretched(pill.Transform, "Ad", 0f);
        HudWidgets.AdBadge(ad.Transform, "Item Video Icon", new Vector2(-6f, -6f), 48f);
        var free = Label(ad.Transform, "FREE", 38f, TextAnchor.MiddleCenter);
        // The wider right margin shifts the word 8 units left of the pill's middle.
        free.RectTransform.Stretch(left: 10f, right: 26f);
        free.AutoSize = true;

        var owned = Stretched(card.Transform, "Owned", 0f);
        // FootLabel spans a strip one fifth as high as its parent, which suits a whole card.
        // Inside the pill that would be far too thin, so Stretch replaces it with the pill's full
        // area.
        FootLabel(FootPill(owned.Transform, UiPalette.DarkButton).Transform, "OWNED", 34f).RectTransform.Stretch(left: 8f, right: 8f);

        var frame = Stretched(card.Transform, "Equipped", -8f);
        var frameImage = Fill(frame, Color.Clear, 30f);
        frameImage.OutlineColor = UiPalette.Gold;
        frameImage.OutlineWidth = 8f;
        frameImage.RaycastTarget = false;
        // The ribbon is a child of the frame, so a single switch shows or hides both.
        var ribbon = FootPill(frame.Transform, UiPalette.Gold);
        ribbon.GetComponent<Image>()!.GradientBottom = UiPalette.LevelBottom;
        var tick = Icon(ribbon.Transform, SpriteShape.Check, Color.White, Vector2.Zero, 0f);
        Span(tick.RectTransform, new Vector2(0.04f, 0.14f), new Vector2(0.26f, 0.86f));
        tick.PreserveAspect = true;
        var equippedLabel = Label(ribbon.Transform, "EQUIPPED", 30f, TextAnchor.MiddleCenter);
        Span(equippedLabel.RectTransform, new Vector2(0.24f, 0f), new Vector2(0.97f, 1f));
        equippedLabel.AutoSize = true;
        frame.SetActive(false);

        // Added after the other layers so that it lies over the icon and the state layers.
        var (board, messages) = MessageBoard(card.Transform);
        var shopButton = card.AddComponent(new ButtonShopUi
        {
            buttonIndex = index,
            highlightImage = frame,
            feedBackBoard = board,
            feedBacks = messages,
            visuals = [locked, available, owned],
            ButtonIcon = icon,
            unlocksWithMoney = entry.withMoney,
            price = entry.price,
            textPrice = price,
            imageRv = ad,
            imagePrice = money,
        });
        // The press goes to the item's own component, which reaches its tab through buttonsParent;
        // ShopBuild.Tab sets that once all the tab's buttons are made.
        button.OnClick.AddListener(shopButton.ButtonPressFunction);
        return shopButton;
    }

    /// <summary>The pill along a card's foot that carries its state.</summary>
    private static SceneObject FootPill(Transform card, Color colour)
    {
        var pill = Stretched(card, "Foot", 0f);
        // Fractions of the parent, so the pill scales with the card: about 194 by 47 units on a
        // landscape card of 220 by 236.
        Span(pill.GetComponent<RectTransform>()!, new Vector2(0.06f, 0.03f), new Vector2(0.94f, 0.23f));
        var face = Fill(pill, colour, 26f);
        face.OutlineColor = UiPalette.Ink;
        face.OutlineWidth = 3f;
        face.RaycastTarget = false;
        return pill;
    }

    /// <summary>
    /// For a caption that sits straight on a card layer without a pill, in the same strip of height
    /// that a pill would take.
    /// </summary>
    private static Text FootLabel(Transform parent, string caption, float size)
    {
        var label = Label(parent, caption, size, TextAnchor.MiddleCenter);
        Span(label.RectTransform, new Vector2(0.04f, 0.03f), new Vector2(0.96f, 0.23f));
        label.AutoSize = true;
        return label;
    }

    /// <summary>The bubble above a card, with one message for each unlock level; off until pressed.</summary>
    private static (SceneObject Board, SceneObject?[] Messages) MessageBoard(Transform card)
    {
        // Over the card itself: above it lie the panel's header and the row before.
        var board = Widget(card, "Message Board", Centre, Centre, new Vector2(0f, 20f), new Vector2(300f, 76f));
        var face = Fill(board, UiPalette.Ink.WithAlpha(0.94f), 20f);
        face.OutlineColor = UiPalette.Gold;
        face.OutlineWidth = 3f;
        face.Shadow = true;
        face.RaycastTarget = false;
        // Slot i answers unlock level i, in the same order as the button's visuals, so the two
        // must change together.
        var messages = new SceneObject?[3];
        string[] texts = ["KEEP PLAYING TO UNLOCK", "GETTING IT…", "EQUIPPED!"];
        for (int i = 0; i < texts.Length; i++)
        {
            var text = Label(board.Transform, texts[i], 30f, TextAnchor.MiddleCenter);
            text.RectTransform.Stretch(left: 12f, right: 12f);
            text.AutoSize = true;
            if (i == 2) text.Color = UiPalette.Gold;
            messages[i] = text.SceneObject;
            // Each text is off as well as the board, so showing a message takes two switches: the
            // board and the one text wanted.
            text.SceneObject.SetActive(false);
        }
        board.SetActive(false);
        return (board, messages);
    }

    /// <summary>The hero in the skin, in his guard, from head to toe.</summary>
    private static Sprite SkinIcon(IconStudio studio, HeroSkinUnlockSystem.HeroSkin skin) => studio.Sit(skin.title, model =>
    {
        CharacterBuilder.Build(model, skin.skinTex);
        // Turned by the negative of the rig's BodyTurn, changed to radians as CreateFromAxisAngle
        // expects.
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -CharacterRig.BodyTurn * Rotations.Deg2Rad);
        // Unscaled time keeps the pose advancing even when the game's time scale is zero.
        var animator = model.AddComponent(new Animator { Controller = HeroAnimatorController.Build(), UseUnscaledTime = true });
        animator.SetFloat(CharAnimParams.BlendX, 1f);
        model.AddComponent<AnimationEventsManager>();
    }, new IconFraming(new Vector3(0f, 1.2f, 3.6f), new Vector3(0f, 1.0f, 0f), 36f));

    /// <summary>The weapon itself, tilted and a little turned, so its face and its edge both show.</summary>
    private static Sprite WeaponIcon(IconStudio studio, HeroWeapon weapon)
    {
        // The enum runs one ahead of the list index, so weaponIndex 0 is enum value 1. Whatever is
        // not the hammer is drawn as the shield, so a further weapon needs its own branch here.
        // The hammer is also framed from further off, 1.85 against 1.45.
        bool hammer = (HeroWeapons)(weapon.weaponIndex + 1) == HeroWeapons.Hammer;
        return studio.Sit(weapon.title, model =>
        {
            if (hammer) HeroWeaponModels.Sledgehammer(model.Transform);
            else HeroWeaponModels.Shield(model.Transform);
            // Yaw, pitch and roll in radians, roughly -26, 6 and -34 degrees.
            model.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(-0.45f, 0.1f, -0.6f);
        }, new IconFraming(new Vector3(0f, 0f, hammer ? 1.85f : 1.45f), Vector3.Zero, 34f));
    }

    /// <summary>The hero caught at the height of the move, its effect around him.</summary>
    private static Sprite SuperIcon(IconStudio studio, SuperPowersUnlockSystem.SuperMove move)
    {
        // The move's impact time, plus 0.2, is passed to Sit so that the picture catches the
        // effect just after the blow; an impact at 0.5 would give 0.7.
        var timing = HeroClipTimings.OfSuper(move.trigger);
        return studio.Sit(move.title, model =>
        {
            // The standard hero look is used, whichever skin is equipped.
            CharacterBuilder.Build(model, CharacterLooks.Hero);
            model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -CharacterRig.BodyTurn * Rotations.Deg2Rad);
            var animator = model.AddComponent(new Animator { Controller = HeroAnimatorController.Build(), UseUnscaledTime = true });
            animator.SetFloat(CharAnimParams.BlendX, 1f);
            model.AddComponent<AnimationEventsManager>();
            // Its own move's effects, whichever the player has equipped.
            SuperEffectsBuilder.Attach(model, realTime: true).previewIndex = Array.IndexOf(CharAnimParams.Supers, move.trigger);
            // Triggered last, once the effects are attached and told which move to preview.
            // Array.IndexOf gives -1 for a trigger that is not in CharAnimParams.Supers, so a new
            // move has to be listed there as well.
            animator.SetTrigger(move.trigger);
        }, new IconFraming(new Vector3(0f, 1.35f, 4.4f), new Vector3(0f, 1.0f, 0f), 38f), timing.Impact + 0.2f);
    }

    /// <summary>A taste of each move at the hero's feet on the street, played when its shop button is pressed.</summary>
    private static ParticleSystem?[] SuperShowOffs(SceneObject hero, List<SuperPowersUnlockSystem.SuperMove> moves)
    {
        var showOffs = new ParticleSystem?[moves.Count];
        // Relative to the hero, as each effect is attached to his transform and goes where he
        // goes.
        var at = new Vector3(0f, 0.3f, 0f);
        // The recipe is chosen by the move's trigger, not by its place in the list, so reordering
        // the moves keeps each effect with its move. A trigger without a case of its own gets the
        // bolt sparks.
        for (int i = 0; i < moves.Count; i++)
            showOffs[i] = (moves[i].trigger switch
            {
                CharAnimParams.SuperEarth => BurstRecipes.SuperSlam,
                CharAnimParams.SuperLaser => BurstRecipes.LaserSparks,
                CharAnimParams.SuperFirestorm => BurstRecipes.Fire,
                _ => BurstRecipes.BoltSparks,
            }).Attach(hero.Transform, at);
        return showOffs;
    }
}
