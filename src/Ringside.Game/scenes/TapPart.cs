using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// The tap input of a scene: the full-screen tap surface behind the UI ("UI/TapPanel"), the pulsing
/// "TAP TO HIT" hint above the panel and, in the ring, the hit bar that an opponent's attack hides.
/// </summary>
public static class TapPart
{
    private const float HintPulse = 1.18f;
    private const float HintPulseSeconds = 0.45f;

    private static readonly Color Outline = new(0.12f, 0.08f, 0.18f, 0.9f);

    /// <summary>Adds the tap panel, its hint and, when <paramref name="withHitBar"/>, its hit bar.</summary>
    public static PanelCicker Build(SceneContext ctx, bool withHitBar = false)
    {
        var tapObject = UiKit.Element(ctx.Canvas, "TapPanel", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // First among its siblings, the surface lies beneath the other canvas children, so buttons
        // get their presses before it does, whatever order the parts are built in.
        tapObject.Transform.SetAsFirstSibling();
        tapObject.AddComponent<TapSurface>();
        var hint = BuildHint(ctx.Canvas);
        // Without the bar, imageBar is null, as in the gym, which calls Build with the default.
        var bar = withHitBar ? BuildHitBar(ctx.Canvas) : null;
        var panel = tapObject.AddComponent<PanelCicker>(p =>
        {
            p.tapTohit = hint;
            p.imageBar = bar;
        });
        ctx.WireHub(panel);
        ctx.Shared[typeof(PanelCicker)] = panel;
        return panel;
    }

    private static SceneObject BuildHint(SceneObject canvas)
    {
        var hint = UiKit.Element(canvas, "TapToHit", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -(UpgradePanelPart.PanelHeight + 150f)), new Vector2(320f, 170f), new Vector2(0.5f, 1f));
        var ripple = UiKit.Element(hint, "Ripple", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(104f, 104f), new Vector2(0.5f, 0f));
        AddImage(ripple, new Color(1f, 1f, 1f, 0.55f), Sprite.Ring(0.18f));
        var hand = UiKit.Element(hint, "Hand", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(84f, 84f), new Vector2(0.5f, 0f));
        AddImage(hand, Color.White, new Sprite(SpriteShape.Fist));
        var text = UiKit.Element(hint, "Label", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, 56f), new Vector2(0.5f, 1f));
        text.AddComponent<Text>(t =>
        {
            t.Value = Texts.Get("tap.hint");
            t.FontSize = 46f;
            t.ShrinkToFit = true;
            t.OutlineColor = Outline;
            t.OutlineWidth = 3f;
        }).SceneObject.AddComponent<LocalizedText>(l => l.Key = "tap.hint");

        // The hint's pulse dies with it when the first hit hides it for good.
        hand.Transform.ScaleTo(HintPulse, HintPulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ripple.Transform.ScaleTo(1.35f, HintPulseSeconds * 2f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Restart);
        return hint;
    }

    private static SceneObject BuildHitBar(SceneObject canvas)
    {
        var bar = UiKit.Element(canvas, "HitBar", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(420f, 34f), new Vector2(0.5f, 1f));
        AddImage(bar, new Color(0.2f, 0.12f, 0.3f, 0.8f), Sprite.Rounded(0.5f));
        Zone(bar, "Heavy", 0f, 0.2f, Palette.Of(canvas)[PaletteKeys.UiTapHeavy]);
        Zone(bar, "Normal", 0.2f, 0.5f, Palette.Of(canvas)[PaletteKeys.UiTapNormal]);
        Zone(bar, "Light", 0.5f, 1f, Palette.Of(canvas)[PaletteKeys.UiTapLight]);
        // Both anchors share one x, so the marker sits at the HIT_VALUE fraction of the bar's
        // width; 50 units tall on a 34-unit bar, it stands out 8 units above and below.
        var marker = UiKit.Element(bar, "Marker", new Vector2(TapTiming.HIT_VALUE, 0.5f), new Vector2(TapTiming.HIT_VALUE, 0.5f), Vector2.Zero, new Vector2(14f, 50f));
        AddImage(marker, Color.White, Sprite.Rounded(0.5f));
        return bar;
    }

    // Each zone is named on the bar as well as coloured, so the zones tell apart without their hues.
    private static void Zone(SceneObject bar, string name, float from, float to, Color color)
    {
        var zone = UiKit.Element(bar, name, new Vector2(from, 0f), new Vector2(to, 1f), Vector2.Zero, new Vector2(-6f, -10f));
        AddImage(zone, color, Sprite.Rounded(0.5f));
        // In the zone under the marker the name sits beside it, not beneath.
        float start = TapTiming.HIT_VALUE > from && TapTiming.HIT_VALUE < to ? (TapTiming.HIT_VALUE - from) / (to - from) : 0f;
        var box = UiKit.Element(zone, "Label", new Vector2(start, 0f), Vector2.One, new Vector2(start > 0f ? 6f : 0f, 0f), new Vector2(start > 0f ? -12f : 0f, 0f), new Vector2(0f, 0.5f));
        UiKit.Caption(box, "hitbar." + name.ToLowerInvariant(), 16f).ShrinkToFit = true;
    }

    private static Image AddImage(SceneObject target, Color color, Sprite? sprite) =>
        target.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
            i.RaycastTarget = false;
        });
}
