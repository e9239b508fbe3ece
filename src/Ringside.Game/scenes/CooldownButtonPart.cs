using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>The gym's round cooldown button at the left edge: a fist over a ring that fills while it recharges.</summary>
public static class CooldownButtonPart
{
    /// <summary>Adds the button to the main canvas and registers it with the entity manager.</summary>
    public static BoxingImage Build(SceneContext ctx)
    {
        var root = UiKit.Element(ctx.Canvas, "BoxingImage", UiKit.Left, UiKit.Left, new Vector2(80f, -80f), new Vector2(112f, 112f));
        root.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Circle with { EdgeHeight = 6f, Accent = new Color(0f, 0f, 0f, 0.35f) };
            i.Color = ctx.Palette[PaletteKeys.UiCooldown];
        });
        var button = root.AddComponent<Button>();
        var bar = UiKit.Element(root, "Bar", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(14f, 14f));
        var fill = bar.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Ring(0.12f);
            i.FillMethod = FillMethod.Radial360;
            i.Color = ctx.Palette[PaletteKeys.UiCooldownFill];
            i.RaycastTarget = false;
        });
        var icon = UiKit.Element(root, "Icon", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-44f, -44f));
        icon.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(SpriteShape.Fist);
            i.Color = Color.White;
            i.RaycastTarget = false;
        });
        var boxing = root.AddComponent<BoxingImage>(b =>
        {
            b.ImageBar = fill;
            b.Button = button;
        });
        ctx.Hub.EntityManager.Entities.Add(boxing);
        return boxing;
    }
}
