/*
 * Builds the offers' reward panel and hands it to the component the hub already holds. Build
 * creates the canvas, modal and box, then the picture and caption, then two alternative button
 * layouts laid over the same box. WatchButton makes the video button for both layouts, so each
 * leads to the panel's GetReward. The finished pieces are stored on the panel last, and that same
 * instance is returned.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Offers;

namespace Ringside.Game.Scenes;

/// <summary>
/// The offers' reward panel on a canvas of its own ("RewardPanel"): a dimmed backdrop, the panel with its
/// title, the reward's picture and text, and the two layouts of controls (watch and close; watch and no thanks).
/// </summary>
public static class RewardPanelPart
{
    /// <summary>Fills in the hub's <see cref="RewardProductPanel"/>, hidden.</summary>
    public static RewardProductPanel Build(SceneContext ctx)
    {
        var panel = ctx.Hub.RewardProductPanel;
        var canvasObject = GameSceneBuilder.CreateCanvas(ctx.Scene, "RewardPanel", 0);
        var modal = UiKit.Modal(canvasObject, "Panel");
        var box = UiKit.Panel(modal, "Box", UiKit.Center, new Vector2(0f, -20f), new Vector2(600f, 660f));
        var title = UiKit.Header(box, "offer.freeBoost", Palette.Of(box)[PaletteKeys.UiRewarded]);

        // Built before the picture so that it draws behind it. The two share a centre: 130 + 230/2
        // and 150 + 190/2 both give 245 below the top.
        var halo = UiKit.Icon(box, "Halo", SpriteShape.Circle, UiKit.Top, new Vector2(0f, 130f), 230f, new Color(1f, 0.79f, 0.16f, 0.35f));
        var picture = UiKit.Icon(box, "Product", SpriteShape.Bolt, UiKit.Top, new Vector2(0f, 150f), 190f);
        _ = halo;
        var captionElement = UiKit.Element(box, "Caption", UiKit.Top, new Vector2(0f, 380f), new Vector2(520f, 110f));
        var caption = UiKit.Label(captionElement, string.Empty, 32f, TextAlignment.Center, Palette.Of(box)[PaletteKeys.UiInk]);
        caption.WordWrap = true;

        // One navigation component receives the buttons of both layouts, in the order they are
        // added.
        var keys = modal.AddComponent<KeyboardNavigation>();
        var menuFirst = UiKit.Element(box, "MenuFirst", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        keys.Add(WatchButton(menuFirst, panel, 0f));
        keys.Add(UiKit.CloseButton(menuFirst, panel.CloseDirect));

        var withRefusal = UiKit.Element(box, "WithRefusal", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        keys.Add(WatchButton(withRefusal, panel, -140f));
        keys.Add(UiKit.Button(withRefusal, "NoThanks", "offer.noThanks", UiButtonStyle.Grey, UiKit.Bottom, new Vector2(150f, -40f), new Vector2(250f, 100f), panel.NoThanks));

        panel.textTitle = title;
        panel.textCaption = caption;
        panel.Product = picture;
        // Order matters to whatever indexes this list: 0 is watch and close, 1 is watch and no
        // thanks.
        panel.objects.Add(menuFirst);
        panel.objects.Add(withRefusal);
        panel.Canvas = canvasObject.GetComponent<Canvas>()!;
        panel.Root = modal;
        return panel;
    }

    /// <summary>
    /// The x offset makes room for a second button: at -140 this one spans -275 to -5, and NoThanks
    /// spans 25 to 275.
    /// </summary>
    private static Button WatchButton(SceneObject layout, RewardProductPanel panel, float x)
    {
        var watch = UiKit.Button(layout, "Watch", string.Empty, UiButtonStyle.Green, UiKit.Bottom, new Vector2(x, -40f), new Vector2(270f, 100f), panel.GetReward);
        UiKit.Icon(watch.SceneObject, "Video", SpriteShape.Video, UiKit.Left, new Vector2(22f, -5f), 54f);
        // Stretched over the button but 70 narrower (270 - 70 = 200) and shifted right by 34,
        // leaving room for the icon.
        var label = UiKit.Element(watch.SceneObject, "Label", Vector2.Zero, Vector2.One, new Vector2(34f, -5f), new Vector2(-70f, 0f));
        UiKit.Caption(label, "offer.watch", 42f);
        return watch;
    }
}
