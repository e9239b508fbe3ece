using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>The ring's "K.O.!" banner: a gold star with the words over it, on the overlay.</summary>
public static class KnockOutBannerPart
{
    private static readonly Vector2 Spot = new(0.5f, 0.38f);

    /// <summary>Adds the banner, hidden until a knock-out, and hands it to the punch manager.</summary>
    public static SceneObject Build(SceneContext ctx)
    {
        var banner = UiKit.Element(ctx.Overlay, "KOBanner", Spot, Spot, Vector2.Zero, new Vector2(480f, 480f));
        banner.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(SpriteShape.Star) { Accent = new Color(0.5f, 0f, 0f, 0.6f) };
            i.Color = ctx.Palette[PaletteKeys.UiKnockOutStar];
            i.RaycastTarget = false;
        });
        var label = UiKit.Element(banner, "Label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        label.AddComponent<Text>(t =>
        {
            t.Value = Texts.Get("fight.ko");
            t.FontSize = 130f;
            t.Color = ctx.Palette[PaletteKeys.UiKnockOutText];
            t.OutlineColor = Color.White;
            t.OutlineWidth = 6f;
        }).SceneObject.AddComponent<LocalizedText>(l => l.Key = "fight.ko");
        banner.SetActive(false);
        ctx.Hub.PunchManager.KOObject = banner;
        return banner;
    }
}
