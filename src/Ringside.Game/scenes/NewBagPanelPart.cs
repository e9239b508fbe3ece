/*
 * Builds the overlay panel that presents a new bag and leaves it hidden. Build hangs a dimmed
 * backdrop and a card from one root with its own canvas, then fills the card with ribbon, glow,
 * picture, message and claim button. The NewProductPanel component is added once those pieces
 * exist, since it takes references to them, and the button's click is then bound to its Claim
 * method. The hub's product manager receives the component, which gives other code a way to the
 * inactive panel.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>The new-bag panel on the overlay: a card with a ribbon title, the bag's picture on a glow, the league's message and "Claim".</summary>
public static class NewBagPanelPart
{
    /// <summary>Adds the hidden panel and hands it to the product manager.</summary>
    public static NewProductPanel Build(SceneContext ctx)
    {
        var palette = ctx.Palette;
        var panel = UiKit.Fill(ctx.Overlay, "NewProductPanel");
        var layer = panel.AddComponent<Canvas>(c => c.SortingOrder = GameSceneBuilder.OverlayOrder);
        panel.AddComponent<Image>(i => i.Color = new Color(0f, 0f, 0f, 0.62f));
        panel.AddComponent<ModalBackdrop>();
        var card = UiKit.Element(panel, "Card", UiKit.Center, UiKit.Center, Vector2.Zero, new Vector2(600f, 800f));
        card.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.12f) with { EdgeHeight = 14f, Accent = new Color(0.35f, 0.2f, 0.05f, 0.5f) };
            i.Color = palette[PaletteKeys.UiNewBagCard];
        });
        var ribbon = UiKit.Element(card, "Title", UiKit.Top, UiKit.Top, new Vector2(0f, 20f), new Vector2(520f, 110f));
        ribbon.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.4f) with { EdgeHeight = 10f, Accent = new Color(0.4f, 0.1f, 0f, 0.5f) };
            i.Color = palette[PaletteKeys.UiNewBagRibbon];
        });
        Caption(ribbon, "Text", "bag.new", new Vector2(0f, -4f));

        // Glow and picture share the same anchor and offset. The glow is created first, so the 140
        // by 250 picture draws over it and the 330-unit star shows around the edges.
        var glow = UiKit.Element(card, "Glow", UiKit.Top, UiKit.Top, new Vector2(0f, 330f), new Vector2(330f, 330f));
        glow.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(SpriteShape.Star) { Accent = new Color(0f, 0f, 0f, 0f) };
            i.Color = palette[PaletteKeys.UiNewBagGlow];
            i.RaycastTarget = false;
        });
        var picture = UiKit.Element(card, "Picture", UiKit.Top, UiKit.Top, new Vector2(0f, 330f), new Vector2(140f, 250f));
        // No sprite is set here; the image goes to the NewProductPanel below as imageProduct.
        var image = picture.AddComponent<Image>(i => i.RaycastTarget = false);

        // The anchors span the card's width, so the size is relative to it: 600 - 70 gives a
        // 530-unit text column. Y grows downwards, so -230 lifts the box from the card's bottom
        // edge.
        var message = UiKit.Element(card, "Message", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -230f), new Vector2(-70f, 150f));
        var text = message.AddComponent<Text>(t =>
        {
            t.FontSize = 36f;
            t.Color = palette[PaletteKeys.UiNewBagText];
            t.WordWrap = true;
        });

        var claim = UiKit.Element(card, "Claim", UiKit.Bottom, UiKit.Bottom, new Vector2(0f, -90f), new Vector2(320f, 110f));
        claim.AddComponent<Image>(i =>
        {
            i.Color = palette[PaletteKeys.UiButtonGreen];
            i.Sprite = Sprite.Rounded(0.3f) with { EdgeHeight = 10f, Accent = new Color(0f, 0.2f, 0f, 0.45f) };
        });
        var button = UiKit.Main(claim.AddComponent<Button>());
        // Claim is the only way on: Esc and the pad's B claim too, rather than pausing over the panel.
        claim.AddComponent<BackButton>();
        Caption(claim, "Label", "bag.claim", new Vector2(0f, -5f));

        var component = panel.AddComponent<NewProductPanel>(p =>
        {
            p.imageProduct = image;
            p.text = text;
            // The spread makes a separate collection, so changing the panel's messages leaves the
            // content's own list as it was.
            p.messages = [.. ctx.Content.BagMessages];
            p.layer = layer;
            p.card = card.GetComponent<RectTransform>();
            // One above the order the canvas was created with, enough to sort over whatever stays
            // at OverlayOrder; hiddenOrder is that starting value.
            p.shownOrder = GameSceneBuilder.OverlayOrder + 1;
            p.hiddenOrder = GameSceneBuilder.OverlayOrder;
        });
        button.OnClick.AddListener(component.Claim);
        panel.SetActive(false);
        ctx.Hub.ProductManager.NewProductPanel = component;
        return component;
    }

    // The panel's white captions sit a little high in their strip, with a soft dark outline.
    private static void Caption(SceneObject parent, string name, string key, Vector2 offset)
    {
        var label = UiKit.Element(parent, name, Vector2.Zero, Vector2.One, offset, Vector2.Zero);
        label.AddComponent<LocalizedText>(l => l.Key = key);
        label.AddComponent<Text>(t =>
        {
            // The text is filled in at once from the same key that LocalizedText keeps.
            t.Value = Texts.Get(key);
            // Font size 50 is the upper bound; a longer translation shrinks to stay inside the
            // strip.
            t.ShrinkToFit = true;
            t.FontSize = 50f;
            t.Color = Color.White;
            t.OutlineColor = new Color(0f, 0f, 0f, 0.45f);
        });
    }
}
