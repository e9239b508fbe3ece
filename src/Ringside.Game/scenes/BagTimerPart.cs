using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>A bag's countdown ring beside the bag, under the top bar: a dark disc, the draining ring, an icon and the seconds.</summary>
public static class BagTimerPart
{
    /// <summary>Adds a hidden ring named <paramref name="name"/> to the main canvas; the trainer's shows a bolt, the golden bag's a coin.</summary>
    public static CircleTime Build(SceneContext ctx, string name, bool isTrainer)
    {
        var root = UiKit.Element(ctx.Canvas, name, UiKit.Center, UiKit.Center, new Vector2(230f, 70f), new Vector2(130f, 130f));
        root.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Circle;
            i.Color = new Color(0.08f, 0.06f, 0.05f, 0.72f);
            i.RaycastTarget = false;
        });
        var fill = UiKit.Element(root, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-10f, -10f));
        var image = fill.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Ring(0.2f);
            i.FillMethod = FillMethod.Radial360;
            i.Color = CircleTimeRing.Full;
            i.RaycastTarget = false;
        });
        var icon = UiKit.Element(root, "Icon", UiKit.Top, UiKit.Top, new Vector2(0f, -6f), new Vector2(44f, 44f));
        var iconColor = isTrainer ? ctx.Palette[PaletteKeys.UiTrainerIcon] : ctx.Palette[PaletteKeys.UiGold];
        icon.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(isTrainer ? SpriteShape.Bolt : SpriteShape.Coin);
            i.Color = iconColor;
            i.RaycastTarget = false;
        });
        var label = UiKit.Element(root, "Label", Vector2.Zero, Vector2.One, new Vector2(0f, 4f), Vector2.Zero);
        var text = label.AddComponent<Text>(t =>
        {
            t.FontSize = 50f;
            t.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
            t.OutlineWidth = 3f;
        });
        var ring = root.AddComponent<CircleTime>(c =>
        {
            c.textTime = text;
            c.image = image;
        });
        root.SetActive(false);
        return ring;
    }
}
