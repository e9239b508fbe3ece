/*
 * Turns the plain store room into the tabbed shop. Build expects the store button, the modal and
 * its panel to exist already; it reshapes that panel, makes a hidden tile and a hidden swatch to
 * copy from, then walks TabList and makes a button, a content area and a StorePanel for each
 * entry. Index i means the same tab in the controller's buttons, contents and panels, so the three
 * lists must grow together. Item tabs receive the tile template and a placing method, colour tabs
 * are filled at once, and the last tab takes over the trophy room.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Store;

namespace Ringside.Game.Scenes;

/// <summary>
/// The gym's shop inside the store room ("Overlay/Store", built by <see cref="StoreRoomPart"/>): its panel
/// moves over the lower half of the screen and gets two rows of tabs, one item grid per tab, the colour
/// swatches and the trophy room as the last tab. The store button ("UI/StoreButton") gets a lock that stays
/// until the store tutorial. While the store is open the camera frames the fighter in the upper half.
/// </summary>
public static class StorePart
{
    // A tile's price pill holds six characters readably; a longer price takes the short form (1.23M).
    private const int PriceChars = 6;

    /// <summary>
    /// Measured from the panel's top, the tab bar ends at 104 + 170 = 274 and the grid runs from
    /// 284 to 284 + 402 = 686, so 690 just holds both. A taller tile, gap or bar needs a larger
    /// value here.
    /// </summary>
    public const float MenuHeight = 690f;

    /// <summary>Left edge and size of the store button (canvas units).</summary>
    public const float StoreButtonLeft = 146f;
    public static readonly Vector2 StoreButtonSize = new(214f, 112f);

    /// <summary>
    /// Shared by the tile grid, the swatch grid and the width of the content area, so changing it
    /// moves all three.
    /// </summary>
    private const int Columns = 4;
    private static readonly Vector2 Tile = new(160f, 196f);
    private static readonly Vector2 PictureSize = new(148f, 94f);
    private static readonly Vector2 SwatchSize = new(120f, 120f);
    private const float Gap = 10f;

    /// <summary>
    /// The order is significant: the position is the index passed to SelectATab, the first six
    /// entries become large tabs and the rest small ones, and the trophies must stay last because
    /// Build moves the trophy room to the final tab. The label also forms the object names and the
    /// text key, so rewording it changes both. Small tabs do not draw their icon.
    /// </summary>
    private static readonly (string Label, AccessoryTypes Type, SpriteShape Icon)[] TabList =
    [
        ("HAIR", AccessoryTypes.Hair, SpriteShape.Crown),
        ("SHORTS", AccessoryTypes.Short, SpriteShape.Belt),
        ("GLOVES", AccessoryTypes.Gloves, SpriteShape.Fist),
        ("BEARD", AccessoryTypes.Beard, SpriteShape.Star),
        ("BAG", AccessoryTypes.PunchBag, SpriteShape.PunchBag),
        ("MOVE", AccessoryTypes.SpecialMove, SpriteShape.Bolt),
        ("SKIN", AccessoryTypes.SkinColor, SpriteShape.Circle),
        ("HAIR COLOUR", AccessoryTypes.HairColor, SpriteShape.Circle),
        ("BEARD COLOUR", AccessoryTypes.BeardColor, SpriteShape.Circle),
        ("TROPHIES", TrophyTab, SpriteShape.Trophy),
    ];

    // The trophy room's tab lists no items; it only needs a panel for its camera spot.
    private const AccessoryTypes TrophyTab = AccessoryTypes.MAX + 100;

    // Camera spots per tab (position, aim): the whole fighter, the head close up, the gloves, the bag.
    private static readonly (Vector3 At, Vector3 Look) Whole = (new(-0.65f, 2.6f, 6.1f), new(-0.65f, 0.38f, 0.03f));
    /// <summary>
    /// Position and aim share the same X in each spot, so the camera looks straight along Z and
    /// tilts down. Lowering the aim's Y raises the subject on screen, away from the menu.
    /// </summary>
    private static readonly (Vector3 At, Vector3 Look) Head = (new(-0.7f, 2.75f, 3.0f), new(-0.7f, 1.36f, 0f));
    private static readonly (Vector3 At, Vector3 Look) Hands = (new(-0.7f, 2.3f, 3.9f), new(-0.7f, 1.22f, 0.2f));
    private static readonly (Vector3 At, Vector3 Look) Bag = (new(0.45f, 2.5f, 5.6f), new(0.45f, 0.45f, 0f));

    /// <summary>Adds the store button and the store menu and wires them into the store's managers.</summary>
    public static void Build(SceneContext ctx)
    {
        var catalog = AccessoryPart.Catalog(ctx);
        var hub = ctx.Hub;
        // The reward animation is optional here; the part that registers it has to run before this
        // one, or the store manager's field is left untouched.
        if (ctx.Shared.TryGetValue(typeof(RewardAnim), out var reward))
        {
            hub.StoreManager.RewardAnim = (RewardAnim)reward;
        }

        // The store room (its button, the modal and the trophy room) is built first; the shop goes into its
        // panel, which moves to the lower half so the camera can show the fighter above it.
        var button = ctx.Canvas.Find("StoreButton")!.GetComponent<Button>()!;
        var lockObject = AddLock(button.SceneObject, ctx);
        // The modal and its panel come from StoreRoomPart.Build, which must have run first; a
        // missing one stops the build with a null reference.
        var modal = ctx.Overlay.Find("Store")!;
        // Clears the modal's dimming so that the fighter stays visible above the panel.
        modal.GetComponent<Image>()!.Color = Color.Clear;
        var menu = modal.Find("Panel")!;
        // Anchors and pivot lie on the bottom edge, where Y = 1 is the bottom: the panel stretches
        // over the full width and grows 690 units upwards.
        menu.GetComponent<RectTransform>()!.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, MenuHeight), new Vector2(0.5f, 1f));
        // The store room's own content area gives way to the tab contents made below.
        menu.Find("Content")?.SetActive(false);
        // The panel now spans the window: the close button comes in from the corner so it keeps clear of the edge.
        if (menu.Find("Close")?.GetComponent<RectTransform>() is { } close)
        {
            close.AnchoredPosition = new Vector2(-16f, -16f);
        }

        // Both are looked up while they are still children of the panel; either may be null, which
        // MoveTrophies accepts.
        var trophyTitle = menu.Find("TrophyTitle");
        var trophies = menu.Find("Trophies");

        // One pair of scene lights is handed to every item and swatch picture; a light that is not
        // found is passed as null.
        var lights = new PictureLights(ctx.World.Find("KeyLight")?.GetComponent<Light>(), ctx.World.Find("Ambient")?.GetComponent<Light>());
        var template = ItemTemplate(menu, lights);
        var swatch = SwatchTemplate(menu, lights);
        var tabs = hub.StoreTabController;
        tabs.StoreCamera = ctx.Camera.Transform;
        tabs.storeButton = button;
        tabs.lockImage = lockObject;
        tabs.tabController = menu.AddComponent<TabController>(t => t.tabCount = TabList.Length);
        // Stretched across the panel's width less 20, and 170 high to hold both rows of tab
        // buttons.
        var bar = UiKit.Element(menu, "Tabs", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 104f), new Vector2(-20f, 170f), new Vector2(0.5f, 0f));
        for (int i = 0; i < TabList.Length; i++)
        {
            var (label, type, icon) = TabList[i];
            // A for loop has a single variable for all its closures; without this copy each tab
            // would select index 10, the value of i after the loop.
            int index = i;
            var tab = TabButton(bar, i, label, icon, () => tabs.SelectATab(index));
            tabs.TabButtons.Add(i == 0 ? UiKit.Main(tab) : tab);
            // With four columns and two rows the area is 4 × 160 + 3 × 10 = 670 wide and 2 × 196 +
            // 10 = 402 high. It starts 10 below the tab bar.
            var content = UiKit.Element(menu, "Tab" + label.Replace(" ", string.Empty, StringComparison.Ordinal), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 284f), new Vector2((Columns * Tile.X) + ((Columns - 1) * Gap), (2 * Tile.Y) + Gap), new Vector2(0.5f, 0f));
            // The contents share one spot, so just the first starts active.
            content.SetActive(i == 0);
            tabs.Tabs.Add(content);
            // The panel carries what its tab needs when shown: the item type, the camera spot and
            // the method that positions an item by index.
            var panel = content.AddComponent<StorePanel>(p =>
            {
                p.AccessoryType = type;
                var spot = CameraSpot(type);
                p.positionCamera = spot.At;
                p.lookCamera = spot.Look;
                p.place = Place;
            });
            if (type == TrophyTab)
            {
                // Nothing to list: the trophy room moves in below.
            }
            else if (IsSwatch(type))
            {
                // Hair and beard share one colour list; skin has its own.
                AddSwatches(content, swatch, type, type == AccessoryTypes.SkinColor ? catalog.skinColors : catalog.hairColors, hub);
            }
            else
            {
                // The template is shared between the item tabs; what differs per type is the extra
                // action, which is null for types that need none.
                panel.AccessoryItem = template;
                panel.configureItem = ItemActions(type);
            }

            // The same panel goes to the tab controller, by tab index, and to the store manager,
            // so both work on one object.
            tabs.StorePanels.Add(panel);
            hub.StoreManager.storePanels.Add(panel);
        }

        // Runs after the loop because the last content must exist before the trophies can move
        // into it.
        MoveTrophies(tabs.Tabs[^1], trophyTitle, trophies);
        ctx.Shared[typeof(StoreTabController)] = tabs;
    }

    /// <summary>
    /// These types are shown as colour swatches instead of priced tiles.
    /// </summary>
    private static bool IsSwatch(AccessoryTypes type) => type is AccessoryTypes.SkinColor or AccessoryTypes.HairColor or AccessoryTypes.BeardColor;

    /// <summary>
    /// Shorts, special moves, skin colour and the trophies fall to the default and show the whole
    /// fighter.
    /// </summary>
    private static (Vector3 At, Vector3 Look) CameraSpot(AccessoryTypes type) => type switch
    {
        AccessoryTypes.Hair or AccessoryTypes.Beard or AccessoryTypes.HairColor or AccessoryTypes.BeardColor => Head,
        AccessoryTypes.Gloves => Hands,
        AccessoryTypes.PunchBag => Bag,
        _ => Whole,
    };

    /// <summary>
    /// The inner lambda reads StoreProduct when the action runs, not when the item is configured,
    /// so the product may be assigned after this.
    /// </summary>
    private static Action<AccessoryItem>? ItemActions(AccessoryTypes type) => type switch
    {
        AccessoryTypes.PunchBag => item => item.Action.Add(() => item.UpdatePunchBag(item.StoreProduct.id)),
        AccessoryTypes.SpecialMove => item => item.Action.Add(() => item.SpecialMove(item.StoreProduct.id)),
        _ => null,
    };

    /// <summary>
    /// Fills row by row from the top left with a pitch of 170 by 206: index 5 is column 1, row 1,
    /// at (170, 206). Index 7 is the last slot inside the two-row content area.
    /// </summary>
    private static void Place(SceneObject item, int index)
    {
        var rect = item.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2((index % Columns) * (Tile.X + Gap), (index / Columns) * (Tile.Y + Gap));
    }

    /// <summary>The lock over the store button while the store tutorial has not run.</summary>
    private static SceneObject AddLock(SceneObject button, SceneContext ctx)
    {
        var lockObject = UiKit.Element(button, "Lock", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        lockObject.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex("#8E8A99");
            i.Sprite = Sprite.Rounded(0.3f) with { EdgeHeight = 10f, Accent = new Color(0.25f, 0.23f, 0.3f, 1f) };
        });
        UiKit.Icon(lockObject, "Icon", SpriteShape.Lock, UiKit.Left, new Vector2(14f, -5f), 58f);
        // The label is shifted right and narrowed to clear the lock icon, which is 58 wide and
        // starts at 14.
        UiKit.Caption(UiKit.Element(lockObject, "Label", Vector2.Zero, Vector2.One, new Vector2(34f, -6f), new Vector2(-76f, 0f)), "store.title", 40f, TextAlignment.Center, new Color(0.85f, 0.84f, 0.88f, 1f));
        _ = ctx;
        return lockObject;
    }

    /// <summary>Puts the trophy room's title and pedestals on the trophies tab.</summary>
    private static void MoveTrophies(SceneObject tab, SceneObject? title, SceneObject? trophies)
    {
        if (title is not null)
        {
            // The offset is set after the change of parent, so it counts from the tab. The title
            // is 50 high and ends at 90, above the trophies at 110.
            title.Transform.SetParent(tab.Transform);
            title.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 40f);
        }

        if (trophies is not null)
        {
            trophies.Transform.SetParent(tab.Transform);
            trophies.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 110f);
        }
    }

    private static Button TabButton(SceneObject bar, int index, string label, SpriteShape icon, Action onClick)
    {
        // Six large tabs fill the first row and end at 5 × 117 + 108 = 693; four small ones fill
        // the second and end at 3 × 175.5 + 166 = 692.5, so the rows line up. Another tab in
        // either row needs new sizes and steps.
        bool small = index >= 6;
        var size = small ? new Vector2(166f, 62f) : new Vector2(108f, 92f);
        var position = small ? new Vector2((index - 6) * 175.5f, 104f) : new Vector2(index * 117f, 0f);
        // The position above is the tab's top-left corner; adding half the size turns it into the
        // centre used for placing.
        var root = UiKit.Element(bar, "Tab" + label.Replace(" ", string.Empty, StringComparison.Ordinal), new Vector2(0f, 0f), new Vector2(0f, 0f), position + (size * 0.5f), size);
        root.AddComponent<Image>(i =>
        {
            i.Color = small ? Color.FromHex("#FF9F1C") : Color.FromHex("#7B4FD6");
            i.Sprite = Sprite.Rounded(0.25f) with { EdgeHeight = 7f, Accent = new Color(0f, 0f, 0f, 0.3f) };
        });
        var button = root.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        if (small)
        {
            UiKit.Caption(UiKit.Fill(root, "Label"), TabKey(label), 21f).ShrinkToFit = true;
        }
        else
        {
            UiKit.Icon(root, "Icon", icon, UiKit.Top, new Vector2(0f, 8f), 44f);
            UiKit.Caption(UiKit.Element(root, "Label", UiKit.Bottom, new Vector2(0f, -10f), new Vector2(96f, 30f)), TabKey(label), 21f).ShrinkToFit = true;
        }

        return button;
    }

    // A tab's text key from its (English) name: "HAIR COLOUR" → "store.tab.HAIRCOLOUR".
    private static string TabKey(string label) => "store.tab." + label.Replace(" ", string.Empty, StringComparison.Ordinal);

    /// <summary>
    /// Builds the one hidden tile that item tabs copy. Children are drawn in the order they are
    /// made, so the marks created late lie over the picture.
    /// </summary>
    private static AccessoryItem ItemTemplate(SceneObject menu, PictureLights lights)
    {
        var tile = UiKit.Element(menu, "ItemTemplate", UiKit.TopLeft, Vector2.Zero, Tile);
        tile.AddComponent<Image>(i =>
        {
            i.Color = Color.White;
            i.Sprite = Sprite.Rounded(0.14f) with { EdgeHeight = 8f, Accent = new Color(0.55f, 0.4f, 0.3f, 0.6f) };
        });
        // No button on the template: a copied button would share the template's click event.
        var picture = UiKit.Icon(tile, "Picture", SpriteShape.Star, UiKit.Top, new Vector2(0f, 14f), 84f);
        var model = ItemPictureArea(tile, picture, lights);
        // Starts at 102, just under the picture area, which ends at 6 + 94 = 100.
        var name = UiKit.Label(UiKit.Element(tile, "Name", UiKit.Top, new Vector2(0f, 102f), new Vector2(152f, 30f)), "Item", 21f, TextAlignment.Center, Palette.Of(menu)[PaletteKeys.UiInk]);
        name.ShrinkToFit = true;
        // The three price groups and the level badge share the same place and size, and all start
        // hidden; showing two at once would overlap them. The video group's short lock is dropped
        // here and stays hidden.
        var (coin, coinText, coinLock) = PriceGroup(tile, "Coin", SpriteShape.Coin, Color.White);
        var (diamond, diamondText, diamondLock) = PriceGroup(tile, "Diamond", SpriteShape.Diamond, Color.White);
        var (video, videoText, _) = PriceGroup(tile, "Video", SpriteShape.Video, Color.White);
        var level = UiKit.Element(tile, "Level", UiKit.Bottom, new Vector2(0f, -14f), new Vector2(144f, 44f));
        level.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex("#7B4FD6");
            i.Sprite = Sprite.Rounded(0.5f);
            i.RaycastTarget = false;
        });
        var levelText = UiKit.Label(UiKit.Fill(level, "Label"), Texts.Format("store.level", "level", 1), 24f);
        levelText.ShrinkToFit = true;
        level.SetActive(false);
        var locked = UiKit.Icon(tile, "Lock", SpriteShape.Lock, UiKit.TopRight, new Vector2(-6f, 6f), 40f).SceneObject;
        var selected = UiKit.Element(tile, "Selected", UiKit.TopLeft, new Vector2(6f, 6f), new Vector2(42f, 42f));
        selected.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex("#4CCB5A");
            i.Sprite = Sprite.Circle;
            i.RaycastTarget = false;
        });
        UiKit.Icon(selected, "Check", SpriteShape.Check, UiKit.Center, Vector2.Zero, 28f);
        var note = UiKit.Element(tile, "NoVideo", UiKit.Top, new Vector2(0f, 40f), new Vector2(150f, 40f));
        note.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex("#F0504A");
            i.Sprite = Sprite.Rounded(0.4f);
            i.RaycastTarget = false;
        });
        UiKit.Caption(UiKit.Fill(note, "Label"), "store.noVideo", 22f);
        note.SetActive(false);
        // The item reaches its parts through these references, so a part added to the tile must
        // also be assigned here.
        var item = tile.AddComponent<AccessoryItem>(a =>
        {
            a.objectBuyWCurrency = coin;
            a.objectBuyWDiamond = diamond;
            a.objectBuyWRewarded = video;
            a.imageBackCurrency = picture;
            a.itemPicture = model;
            a.textNeedMoney = coinText;
            a.textDiamondMoney = diamondText;
            a.textRVCount = videoText;
            a.lockedImage = locked;
            a.textName = name;
            a.selectedMark = selected;
            a.currencyShortLock = coinLock;
            a.diamondShortLock = diamondLock;
            a.noVideoNote = note;
            a.levelNeeded = level;
            a.textLevel = levelText;
        });
        // Hidden last, since the template itself is never meant to appear in the menu.
        tile.SetActive(false);
        return item;
    }

    // The item's model over a soft backdrop, in place of the catalogue icon; the marks drawn after it stay on top.
    private static ItemPicture ItemPictureArea(SceneObject tile, Image icon, PictureLights lights)
    {
        var backdrop = UiKit.Element(tile, "Backdrop", UiKit.Top, new Vector2(0f, 6f), PictureSize);
        backdrop.AddComponent<Image>(i =>
        {
            i.Color = Palette.Of(tile)[PaletteKeys.UiPictureBackdrop];
            i.Sprite = Sprite.Rounded(0.18f);
            i.RaycastTarget = false;
        });
        backdrop.SetActive(false);
        // The backdrop is created after the icon and would cover it; taking the icon's sibling
        // index puts it underneath.
        backdrop.Transform.SetSiblingIndex(icon.Transform.SiblingIndex);
        var area = UiKit.Element(tile, "Model", UiKit.Top, new Vector2(0f, 6f), PictureSize);
        // Starts disabled; the ItemPicture beside it holds the reference.
        var picture = area.AddComponent<ModelPicture>(p => p.Enabled = false);
        return area.AddComponent<ItemPicture>(p =>
        {
            p.picture = picture;
            p.icon = icon;
            p.backdrop = backdrop;
            p.lights = lights;
            // Width over height of the picture area, 148 / 94 ≈ 1.57, so the model is not
            // stretched.
            p.aspect = PictureSize.X / PictureSize.Y;
        });
    }

    /// <summary>
    /// Makes a pill with icon, amount and a small lock, and returns the parts the item has to
    /// change. The group and its lock both start hidden.
    /// </summary>
    private static (SceneObject Group, Text Amount, SceneObject ShortLock) PriceGroup(SceneObject tile, string name, SpriteShape icon, Color textColor)
    {
        var group = UiKit.Element(tile, name, UiKit.Bottom, new Vector2(0f, -14f), new Vector2(144f, 44f));
        group.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex("#3B2A4A");
            i.Sprite = Sprite.Rounded(0.5f);
            i.RaycastTarget = false;
        });
        UiKit.Icon(group, "Icon", icon, UiKit.Left, new Vector2(6f, 0f), 34f);
        var amount = UiKit.Label(UiKit.Element(group, "Amount", UiKit.Left, new Vector2(42f, -2f), new Vector2(74f, 40f)), "0", 26f, TextAlignment.Center, textColor);
        amount.OutlineColor = UiKit.Outline;
        amount.ShrinkToFit = true;
        amount.SceneObject.AddComponent<AmountRoom>(r => r.chars = PriceChars);
        var shortLock = UiKit.Icon(group, "Short", SpriteShape.Lock, UiKit.Right, new Vector2(-6f, 0f), 28f, Color.FromHex("#FF8A80")).SceneObject;
        shortLock.SetActive(false);
        group.SetActive(false);
        return (group, amount, shortLock);
    }

    // A colour's swatch: the head painted in the colour over the pictures' backdrop, a ring of the colour round
    // it, and the chosen mark outside.
    private static SceneObject SwatchTemplate(SceneObject menu, PictureLights lights)
    {
        var swatch = UiKit.Element(menu, "SwatchTemplate", UiKit.TopLeft, Vector2.Zero, SwatchSize);
        swatch.AddComponent<Image>(i =>
        {
            i.Color = Palette.Of(menu)[PaletteKeys.UiPictureBackdrop];
            i.Sprite = Sprite.Circle;
        });
        var area = UiKit.Element(swatch, "Model", UiKit.Center, Vector2.Zero, SwatchSize);
        var picture = area.AddComponent<ModelPicture>(p => p.Enabled = false);
        // Unlike the tile's picture, this one gets neither icon nor backdrop: the swatch's own
        // circle serves as background. The area is square, hence an aspect of 1.
        area.AddComponent<ItemPicture>(p =>
        {
            p.picture = picture;
            p.lights = lights;
            p.aspect = 1f;
        });
        var tint = UiKit.Element(swatch, "Tint", UiKit.Center, Vector2.Zero, SwatchSize);
        tint.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Ring(0.07f);
            i.RaycastTarget = false;
        });
        // At 140 against the swatch's 120 the ring stands out 10 on each side; with swatches 170
        // apart, neighbouring marks keep 30 between them.
        var mark = UiKit.Element(swatch, "Selected", UiKit.Center, Vector2.Zero, new Vector2(140f, 140f));
        mark.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex("#4CCB5A");
            i.Sprite = Sprite.Ring(0.16f);
            i.RaycastTarget = false;
        });
        swatch.SetActive(false);
        return swatch;
    }

    /// <summary>
    /// Makes one swatch per colour, and the list index becomes the colour's id, so reordering the
    /// list changes what an id means. An empty list leaves the tab empty.
    /// </summary>
    private static void AddSwatches(SceneObject content, SceneObject template, AccessoryTypes type, List<Color> colors, GameManager hub)
    {
        for (int i = 0; i < colors.Count; i++)
        {
            var copy = SceneObject.Instantiate(template, content);
            copy.Name = "Swatch" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Index 5 lands at (20 + 170, 30 + 170) = (190, 200). The fourth column ends at 530 +
            // 120 = 650, inside the 670 wide content.
            copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(20f + ((i % Columns) * 170f), 30f + ((i / Columns) * 170f));
            copy.Find("Tint")!.GetComponent<Image>()!.Color = colors[i];
            // Added to each copy and not to the template, so that swatches do not share one click
            // event.
            copy.AddComponent<Button>();
            int id = i;
            var picture = copy.Find("Model")!.GetComponent<ItemPicture>()!;
            // The picture gets the hub before it is asked to show a colour.
            picture.Initialize(hub);
            picture.ShowColour(type, id);
            var item = copy.AddComponent<SkinAccesoryItem>(s =>
            {
                s.id = id;
                s.AccessoryType = type;
                s.selectedMark = copy.Find("Selected");
            });
            item.Initialize(hub);
            // A copy of the inactive template is inactive too; it is switched on once its id,
            // type, mark and picture are set.
            copy.SetActive(true);
        }
    }
}
