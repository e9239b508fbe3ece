/*
 * Builds the shop's object tree in code and stores its pieces in the CurrencyShopManager the hub
 * already holds. Build makes the canvas, modal and panel; FreePack and DiamondPack then each lay
 * out a Card, attach a CurrencyProduct to it and point the card's button at that product. The
 * packs have to exist before the keyboard list is filled from them. The plus buttons come last and
 * depend on a TopBarView already registered in ctx.Shared; without one the shop is still built and
 * returned, only with no plus on the bar.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Offers;

namespace Ringside.Game.Scenes;

/// <summary>
/// The currency shop on a canvas of its own ("CurrencyShop"): the two free packs (a video each, once a day)
/// and three money packs for diamonds, its own reward pop-up drawn above it, and a "+" on the top bar's
/// money and diamond amounts that opens it.
/// </summary>
public static class CurrencyShopPart
{
    // A pack's amount holds twelve characters readably, its buy button's price seven; longer ones take shorter forms.
    private const int AmountChars = 12;
    private const int PriceChars = 7;

    // The "+" (50 wide, 6 in from the end) and a little space before it.
    private const float PlusRoom = 64f;

    /// <summary>Fills in the hub's <see cref="CurrencyShopManager"/>, hidden.</summary>
    public static CurrencyShopManager Build(SceneContext ctx)
    {
        // The manager is taken from the hub, not created here, so the value returned at the end is
        // the same object with its fields filled in.
        var shop = ctx.Hub.CurrencyShopManager;
        var palette = Palette.Of(ctx.Canvas);
        var canvasObject = GameSceneBuilder.CreateCanvas(ctx.Scene, "CurrencyShop", 0);
        var modal = UiKit.Modal(canvasObject, "Shop");
        var panel = UiKit.Panel(modal, "Panel", UiKit.Center, new Vector2(0f, 10f), new Vector2(680f, 1000f));
        UiKit.Header(panel, "shop.title", palette[PaletteKeys.UiButtonBlue]);
        var close = UiKit.CloseButton(panel, shop.CloseCurrenyShop);

        // Heights count down from the panel's top: the free cards span 176 to 496, the second
        // title starts at 520 and the diamond cards span 578 to 908 of the panel's 1000. Making
        // one row taller means moving all that lies below it.
        Section(panel, "FreeTitle", "shop.freeEveryDay", 118f);
        shop.softPackRV = FreePack(panel, "FreeMoney", -160f, SpriteShape.Coin, palette[PaletteKeys.UiGold], "FreeMoneyPack");
        shop.battlePackRV = FreePack(panel, "FreeDiamonds", 160f, SpriteShape.Diamond, palette[PaletteKeys.UiDiamond], "FreeDiamondPack");
        Section(panel, "CoinsTitle", "shop.coinsForDiamonds", 520f);
        // Cards 204 wide set 218 apart leave gaps of 14, and the outer edges fall at 320 either
        // side of the middle, inside the panel's half width of 340.
        shop.softPack1 = DiamondPack(panel, "Coins1", -218f, 1);
        shop.softPack2 = DiamondPack(panel, "Coins2", 0f, 2);
        shop.softPack3 = DiamondPack(panel, "Coins3", 218f, 3);

        var keys = modal.AddComponent<KeyboardNavigation>();
        // The array's order is the order in which buttons join the keyboard list: free packs, then
        // diamond packs, with the close button added after the loop.
        foreach (var pack in new[] { shop.softPackRV, shop.battlePackRV, shop.softPack1, shop.softPack2, shop.softPack3 })
        {
            // The search takes in inactive objects, so a button under a switched-off parent is
            // still found; a pack with no button is skipped.
            if (pack.SceneObject.GetComponentInChildren<Button>(includeInactive: true) is { } button)
            {
                keys.Add(button);
            }
        }

        keys.Add(close);
        shop.CurrenyShop = modal;
        shop.Canvas = canvasObject.GetComponent<Canvas>()!;
        // The pop-up gets a context that carries the shop's canvas as well as the main one, which
        // lets RewardAnimPart build it on the shop. The plus buttons below go back to ctx, where
        // the top bar is looked up.
        var onShop = new SceneContext(ctx.Scene, ctx.Hub, ctx.World, ctx.Camera, ctx.Canvas, canvasObject);
        shop.RewardAnim = RewardAnimPart.Build(onShop);
        AddPlusButtons(ctx, shop);
        return shop;
    }

    private static void Section(SceneObject panel, string name, string title, float y) =>
        UiKit.Caption(UiKit.Element(panel, name, UiKit.Top, new Vector2(0f, y), new Vector2(600f, 50f)), title, 32f, TextAlignment.Center, Palette.Of(panel)[PaletteKeys.UiInk]);

    /// <summary>
    /// Builds one video pack. The card and button come first because the product's set-up reads the
    /// amount text and the button's Image, and the click listener can be added only once the
    /// product exists.
    /// </summary>
    private static CurrencyProduct FreePack(SceneObject panel, string name, float x, SpriteShape shape, Color accent, string saveKey)
    {
        var card = Card(panel, name, new Vector2(x, 176f), new Vector2(300f, 320f), shape, accent, out var amount);
        var button = UiKit.Button(card, "Take", string.Empty, UiButtonStyle.Green, UiKit.Bottom, new Vector2(0f, -22f), new Vector2(240f, 86f));
        var icon = UiKit.Element(button.SceneObject, "RVicon", UiKit.Center, new Vector2(0f, -5f), new Vector2(200f, 60f));
        UiKit.Icon(icon, "Video", SpriteShape.Video, UiKit.Left, new Vector2(12f, 0f), 50f);
        UiKit.Caption(UiKit.Element(icon, "Label", UiKit.Right, new Vector2(-8f, 0f), new Vector2(130f, 60f)), "shop.free", 38f);
        var time = UiKit.Element(button.SceneObject, "Time", UiKit.Center, new Vector2(0f, -5f), new Vector2(220f, 60f));
        var timeText = UiKit.Label(time, string.Empty, 36f);
        // The time element has the same centre as the icon row and nearly its size, so it starts
        // switched off to keep the two from being drawn over each other.
        time.SetActive(false);
        var pack = card.AddComponent<CurrencyProduct>(p =>
        {
            p.isRV = true;
            p.saveKey = saveKey;
            p.RVicon = icon;
            p.textRVTime = timeText;
            p.ButtonImage = button.SceneObject.GetComponent<Image>();
            p.DisabledImage = new Sprite(SpriteShape.RoundedRect) { Roundness = 0.3f, EdgeHeight = 0f };
            // The shape also picks the currency field: a coin card fills textValueMoney, any other
            // shape textValueDiamond, and the field not chosen is left unset here. A new shape
            // would therefore count as diamonds.
            if (shape == SpriteShape.Coin)
            {
                p.textValueMoney = amount;
            }
            else
            {
                p.textValueDiamond = amount;
            }
        });
        button.OnClick.AddListener(pack.BuyWithRewarded);
        return pack;
    }

    /// <summary>
    /// Builds one pack paid for in diamonds. The index, 1 to 3 in Build's calls, drives the second
    /// coin's place and size and the price label's first text.
    /// </summary>
    private static CurrencyProduct DiamondPack(SceneObject panel, string name, float x, int index)
    {
        var palette = Palette.Of(panel);
        var card = Card(panel, name, new Vector2(x, 578f), new Vector2(204f, 330f), SpriteShape.Coin, palette[PaletteKeys.UiGold], out var amount);
        // The second coin grows and moves with the index: pack 1 has it at (30, 54) with size 68,
        // pack 3 at (38, 42) with size 84, so dearer-looking packs differ without separate art.
        UiKit.Icon(card, "Extra", SpriteShape.Coin, UiKit.Top, new Vector2(26f + (index * 4f), 60f - (index * 6f)), 60f + (index * 8f));
        var button = UiKit.Button(card, "Buy", string.Empty, UiButtonStyle.Blue, UiKit.Bottom, new Vector2(0f, -20f), new Vector2(170f, 80f));
        UiKit.Icon(button.SceneObject, "Diamond", SpriteShape.Diamond, UiKit.Left, new Vector2(14f, -5f), 46f);
        var price = UiKit.Label(UiKit.Element(button.SceneObject, "Price", UiKit.Right, new Vector2(-16f, -5f), new Vector2(90f, 60f)), index.ToString(CultureInfo.InvariantCulture), 40f, TextAlignment.Right);
        price.ShrinkToFit = true;
        price.SceneObject.AddComponent<AmountRoom>(r => r.chars = PriceChars);
        // The note starts 108 up from the card's bottom, just over the buy button, which spans 20
        // to 100. It ignores the pointer and stays off until something activates it through
        // deniedNote.
        var denied = UiKit.Element(card, "NotEnough", UiKit.Bottom, new Vector2(0f, -108f), new Vector2(196f, 44f));
        denied.AddComponent<Image>(i =>
        {
            i.Color = palette[PaletteKeys.UiButtonRed];
            i.Sprite = Sprite.Rounded(0.5f);
            i.RaycastTarget = false;
        });
        UiKit.Caption(denied, "shop.notEnough", 20f);
        denied.SetActive(false);
        var pack = card.AddComponent<CurrencyProduct>(p =>
        {
            p.textValueMoney = amount;
            p.textPrice = price;
            p.deniedNote = denied;
        });
        button.OnClick.AddListener(pack.BuyWithHardCurrency);
        return pack;
    }

    /// <summary>
    /// Lays out what both kinds of pack share and hands the amount text back through the out
    /// parameter, since only the caller knows which product field it belongs to.
    /// </summary>
    private static SceneObject Card(SceneObject panel, string name, Vector2 position, Vector2 size, SpriteShape shape, Color accent, out Text amount)
    {
        var card = UiKit.Element(panel, name, UiKit.Top, position, size);
        card.AddComponent<Image>(i =>
        {
            i.Color = Color.White;
            i.Sprite = new Sprite(SpriteShape.RoundedRect) { Roundness = 0.14f, EdgeHeight = 8f, Accent = accent.WithAlpha(0.8f) };
            // The background ignores the pointer, leaving clicks to the button placed on the card.
            i.RaycastTarget = false;
        });
        UiKit.Icon(card, "Icon", shape, UiKit.Top, new Vector2(0f, 24f), 110f);
        // The width follows the card less 10 on each side: 280 on a free card, 184 on a diamond
        // card. Text that is still too wide shrinks to fit.
        amount = UiKit.Label(UiKit.Element(card, "Amount", UiKit.Top, new Vector2(0f, 146f), new Vector2(size.X - 20f, 60f)), "0", 44f, TextAlignment.Center, Palette.Of(card)[PaletteKeys.UiInk]);
        amount.ShrinkToFit = true;
        amount.SceneObject.AddComponent<AmountRoom>(r => r.chars = AmountChars);
        return card;
    }

    private static void AddPlusButtons(SceneContext ctx, CurrencyShopManager shop)
    {
        // One test covers both a missing entry and one of another type; either way no plus is
        // added.
        if (!ctx.Shared.TryGetValue(typeof(TopBarView), out var found) || found is not TopBarView bar)
        {
            return;
        }

        Plus(bar, bar.MoneyText, "AddMoney", shop);
        Plus(bar, bar.DiamondText, "AddDiamonds", shop);
        // Plus changes the pills' RightRoom, so the layout runs once after both calls; run
        // earlier, it would not take the new room into account.
        bar.Counters.Layout();
    }

    // The amount's pill: the "+" sits on its right end, and the amount keeps clear of it.
    private static void Plus(TopBarView bar, Text amount, string name, CurrencyShopManager shop)
    {
        // The amount's parent object serves as the pill; an amount without a parent gets neither
        // room nor button.
        if (amount.SceneObject.Parent is not { } pill)
        {
            return;
        }

        foreach (var counter in bar.Counters.Pills)
        {
            // The counter is matched by its Text object, not by name or position. If none matches,
            // the plus is still added but no room is kept for it.
            if (counter.Amount == amount)
            {
                // Of the 64 reserved, the button takes 50 and its inset 6, which leaves 8 between
                // the plus and the amount.
                counter.RightRoom = PlusRoom;
            }
        }

        var plus = UiKit.Element(pill, name, UiKit.Right, new Vector2(-6f, 0f), new Vector2(50f, 50f));
        plus.AddComponent<Image>(i =>
        {
            i.Color = Palette.Of(pill)[PaletteKeys.UiButtonGreen];
            i.Sprite = new Sprite(SpriteShape.RoundedRect) { Roundness = 0.5f, EdgeHeight = 5f, Accent = new Color(0f, 0.2f, 0f, 0.45f) };
        });
        UiKit.Label(UiKit.Fill(plus, "Label"), "+", 44f).SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -4f);
        // Both plus buttons open the same shop, whichever currency they sit beside.
        plus.AddComponent<Button>().OnClick.AddListener(shop.OpenCurrenyShop);
    }
}
