using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// The money display of the gym: the money and diamond counters (on labels of the top bar when one is
/// given, else on two small counters of their own), the floating income number above the bag and the
/// coin burst that flies to the money counter. The counters and the burst are shared in the context.
/// </summary>
public static class MoneyPart
{
    /// <summary>
    /// Adds the counters, the floating number and the coin burst. Given the top bar's money and diamond
    /// labels and its coin icon, the counters go on those; otherwise two small counters are made here.
    /// </summary>
    public static void Build(SceneContext ctx, Text? moneyLabel = null, Text? diamondLabel = null, RectTransform? coinIcon = null)
    {
        if (moneyLabel is null || diamondLabel is null || coinIcon is null)
        {
            moneyLabel = BuildCounter(ctx, "MoneyCounter", new Vector2(24f, 24f), SpriteShape.Coin, ctx.Palette[PaletteKeys.UiGold], out coinIcon);
            diamondLabel = BuildCounter(ctx, "DiamondCounter", new Vector2(24f, 112f), SpriteShape.Diamond, ctx.Palette[PaletteKeys.UiDiamond], out _);
        }

        AttachCounters(ctx, moneyLabel, diamondLabel);
        BuildMoneyEffect(ctx);
        BuildCoinBurst(ctx, coinIcon);
    }

    /// <summary>Puts the counting behaviours on the two labels (the top bar's own, when it has them).</summary>
    public static void AttachCounters(SceneContext ctx, Text moneyLabel, Text diamondLabel)
    {
        ctx.Shared[typeof(TextMoney)] = moneyLabel.SceneObject.AddComponent<TextMoney>(t => t.textMoney = moneyLabel);
        ctx.Shared[typeof(TextDiamond)] = diamondLabel.SceneObject.AddComponent<TextDiamond>(t => t.textMoney = diamondLabel);
    }

    // A pill under the top-left corner; the pill is the label's parent, so it is what pulses.
    private static Text BuildCounter(SceneContext ctx, string name, Vector2 corner, SpriteShape icon, Color iconColor, out RectTransform iconRect)
    {
        var pill = UiObject(ctx, name, ctx.Canvas, Vector2.Zero, Vector2.Zero, corner + new Vector2(120f, 38f), new Vector2(240f, 76f));
        pill.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.5f) with { EdgeHeight = 6f, Accent = new Color(0f, 0f, 0f, 0.4f) };
            i.Color = new Color(0.12f, 0.08f, 0.06f, 0.78f);
            i.RaycastTarget = false;
        });
        var iconObject = UiObject(ctx, "Icon", pill, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(36f, -2f), new Vector2(64f, 64f));
        iconObject.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(icon);
            i.Color = iconColor;
            i.RaycastTarget = false;
        });
        iconRect = iconObject.GetComponent<RectTransform>()!;
        var label = UiObject(ctx, "Value", pill, Vector2.Zero, Vector2.One, new Vector2(30f, -3f), new Vector2(-70f, 0f));
        return label.AddComponent<Text>(t =>
        {
            t.FontSize = 44f;
            t.Alignment = TextAlignment.Left;
            t.OutlineColor = new Color(0f, 0f, 0f, 0.7f);
            t.OutlineWidth = 3f;
        });
    }

    private static void BuildMoneyEffect(SceneContext ctx)
    {
        var root = ctx.Scene.CreateObject("MoneyEffect", ctx.World);
        // Over the bag's upper left and a short rise: clear of the fighter's bars to its left, the league panel
        // above it and the flying bag's band below.
        root.Transform.LocalPosition = PunchBagPart.BagCentre + new Vector3(-0.2f, 0.5f, 0.45f);
        var label = root.CreateChild("Label");
        var text = label.AddComponent<WorldText>(t =>
        {
            t.FontSize = 64f;
            t.Color = ctx.Palette[PaletteKeys.UiMoneyGold];
            t.OutlineColor = new Color(0.35f, 0.18f, 0f, 0.85f);
        });
        ctx.WireHub(root.AddComponent<MoneyEffect>(m =>
        {
            m.text = text;
            m.nothingColor = ctx.Palette[PaletteKeys.FighterNothingEarned];
            m.rise = 0.35f;
        }));
    }

    private static void BuildCoinBurst(SceneContext ctx, RectTransform target)
    {
        var burst = UiObject(ctx, "CoinBurst", ctx.Overlay, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        var coin = UiObject(ctx, "Coin", burst, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f));
        coin.AddComponent<FlyingCoin>(f => f.target = target);
        var face = UiObject(ctx, "Face", coin, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        face.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(SpriteShape.Coin);
            i.Color = ctx.Palette[PaletteKeys.UiGold];
            i.RaycastTarget = false;
        });
        coin.SetActive(false);
        var creator = burst.AddComponent<MoneyCreator>(m => m.money = coin);
        burst.SetActive(false);
        ctx.Shared[typeof(MoneyCreator)] = creator;
    }

    private static SceneObject UiObject(SceneContext ctx, string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var obj = ctx.Scene.CreateObject(name, parent);
        obj.AddComponent<RectTransform>(r => r.Set(anchorMin, anchorMax, position, size));
        return obj;
    }
}
