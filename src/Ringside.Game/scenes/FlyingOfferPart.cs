/*
 * Builds the flying offer as nested objects: a full-size root, a Bob layer inside it, and the icon
 * that holds the button, bag picture and sparks. The parts are made first because the FlyingRV
 * set-up callback stores references to them. That callback also sets the height band and applies
 * the authored offer text, after which the root is switched off and the component returned.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Offers;

namespace Ringside.Game.Scenes;

/// <summary>The flying offer on the main canvas: a golden bag with a video badge, a shine behind it and sparks around it.</summary>
public static class FlyingOfferPart
{
    private const float IconSize = 130f;

    /// <summary>Builds the offer, hidden; the rotation shows it in its turn.</summary>
    public static FlyingRV Build(SceneContext ctx, OfferText authored)
    {
        var root = UiKit.Fill(ctx.Canvas, "FlyingRV");
        // Bob is a layer of its own between root and icon, so FlyingRV holds two transforms, and
        // moving this one shifts the icon without touching the icon's own position.
        var bob = UiKit.Fill(root, "Bob");
        var icon = UiKit.Element(bob, "Icon", UiKit.Top, new Vector2(0f, 300f), new Vector2(IconSize, IconSize));
        var shine = icon.AddComponent<Image>(i =>
        {
            i.Color = new Color(1f, 0.85f, 0.3f, 0.45f);
            i.Sprite = Sprite.Circle;
        });
        // The button shares its object with the shine, whose circle is the image behind the bag.
        var button = icon.AddComponent<Button>();
        var picture = GoldenBag(icon);
        var sparks = Sparks(icon);
        var offer = root.AddComponent<FlyingRV>(f =>
        {
            f.RectTransform = icon.GetComponent<RectTransform>()!;
            f.Bob = bob.GetComponent<RectTransform>()!;
            f.Picture = picture;
            f.ImageSunShine = shine;
            f.Button = button;
            f.effectSpark = sparks;
            // Its band (heights up from the bottom, of 300): under the fighter's bars and the floating income
            // number that rises from the bag, above the SPECIAL button.
            f.minHeight = 190f;
            f.maxHeight = 206f;
            OffersPart.ApplyAuthored(f, authored, SpriteShape.Star);
        });
        root.SetActive(false);
        return offer;
    }

    /// <summary>
    /// Draws the bag from plain rounded pieces, added from back to front: the bands must follow the
    /// body to show on it. Negative y is up, so the chain spans -61 to -39 and tucks 1 under the
    /// body, which spans -40 to 52. The bands are 66 wide against the body's 64 and stick out 1 on
    /// each side.
    /// </summary>
    private static SceneObject GoldenBag(SceneObject icon)
    {
        var bag = UiKit.Element(icon, "Picture", UiKit.Center, Vector2.Zero, new Vector2(IconSize, IconSize));
        var palette = Palette.Of(icon);
        var gold = palette[PaletteKeys.UiGold];
        var darkGold = palette[PaletteKeys.OffersFlyingDarkGold];
        Piece(bag, "Chain", new Vector2(0f, -50f), new Vector2(8f, 22f), darkGold, 0.5f);
        Piece(bag, "Body", new Vector2(0f, 6f), new Vector2(64f, 92f), gold, 0.35f);
        Piece(bag, "BandTop", new Vector2(0f, -22f), new Vector2(66f, 10f), darkGold, 0.3f);
        Piece(bag, "BandLow", new Vector2(0f, 34f), new Vector2(66f, 10f), darkGold, 0.3f);
        var badge = UiKit.Icon(bag, "Video", SpriteShape.Video, UiKit.Center, new Vector2(38f, 40f), 50f);
        _ = badge;
        return bag;
    }

    private static void Piece(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, float roundness)
    {
        UiKit.Element(parent, name, UiKit.Center, position, size).AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = Sprite.Rounded(roundness);
            // The pieces let the pointer through, so they do not block the button on the icon
            // behind them.
            i.RaycastTarget = false;
        });
    }

    private static SceneObject Sparks(SceneObject icon)
    {
        var sparks = UiKit.Fill(icon, "Sparks");
        Vector2[] places = [new(-62f, -48f), new(60f, -56f), new(-56f, 58f)];
        for (int i = 0; i < places.Length; i++)
        {
            // Each spark is 4 smaller than the one before: Spark1 is 30, Spark2 26 and Spark3 22.
            // A much longer list of places would bring the size down to zero, at the ninth.
            UiKit.Icon(sparks, "Spark" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), SpriteShape.Star, UiKit.Center, places[i], 30f - (i * 4f), Palette.Of(sparks)[PaletteKeys.OffersSpark]);
        }

        // The sparks share one parent, so a single switch through effectSpark shows or hides them
        // together; they start hidden.
        sparks.SetActive(false);
        return sparks;
    }
}
