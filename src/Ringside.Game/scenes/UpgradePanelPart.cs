using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// The gym's bottom upgrade panel ("UI/Upgrades"): one button each for INCOME, POWER and BURNOUT (shown
/// as STAMINA), green when affordable, grey with the price in orange and the missing amount when not (no
/// lock: nothing here is locked), the x3 video offer in place of the price when a video is ready; a burst
/// of stars at each level up. The panel keeps its portrait width and stays centred in a wide window.
/// </summary>
public static class UpgradePanelPart
{
    // The price pill holds eleven characters readably ("999,999,999"); a longer price takes the short form.
    private const int PriceChars = 11;

    /// <summary>Height of the panel in canvas units; parts placed above it read this.</summary>
    public const float PanelHeight = 262f;

    /// <summary>Gap between the panel and the bottom edge.</summary>
    public const float BottomMargin = 14f;

    /// <summary>Width of the panel in canvas units: the reference width less its side margins, at every window shape.</summary>
    public const float PanelWidth = Canvas.ReferenceWidth - 24f;

    private static readonly DataType[] Shown = [DataType.INCOME, DataType.POWER, DataType.BURNOUT];
    private static readonly Color Outline = new(0.12f, 0.08f, 0.18f, 0.9f);

    /// <summary>Adds the panel to the main canvas and hands it to the upgrade manager.</summary>
    public static IncrementalPanel Build(SceneContext ctx)
    {
        // Fixed width, not stretched: in a wide window stretched cards grew past 400 pixels around small text.
        var panelObject = UiKit.Element(ctx.Canvas, "Upgrades", UiKit.Bottom, UiKit.Bottom, new Vector2(0f, -BottomMargin), new Vector2(PanelWidth, PanelHeight), UiKit.Bottom);
        AddImage(panelObject, new Color(0.2f, 0.12f, 0.3f, 0.85f), Sprite.Rounded(0.12f) with { EdgeHeight = 10f, Accent = new Color(0.08f, 0.04f, 0.14f, 0.9f) });
        // In landscape it grows about its bottom centre into the empty floor on both sides.
        panelObject.AddComponent<LandscapeScale>();
        var panel = panelObject.AddComponent<IncrementalPanel>();

        var effect = UiKit.Element(ctx.Canvas, "UpgradeBurst", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero).AddComponent<UiBurst>();
        for (int i = 0; i < Shown.Length; i++)
        {
            panel.upgradeButtons.Add(BuildButton(panelObject, Shown[i], i, effect));
        }

        ctx.Hub.UpgradeManager.IncrementalPanel = panel;
        ctx.Shared[typeof(IncrementalPanel)] = panel;
        return panel;
    }

    private static UpgradeButton BuildButton(SceneObject panel, DataType type, int column, UiBurst effect)
    {
        float left = column / (float)Shown.Length;
        float right = (column + 1) / (float)Shown.Length;
        var root = UiKit.Element(panel, type.ToString(), new Vector2(left, 0f), new Vector2(right, 1f), new Vector2(0f, -4f), new Vector2(-18f, -34f));
        var back = AddImage(root, Palette.Of(panel)[PaletteKeys.UiActiveGreen], Sprite.Rounded(0.16f) with { EdgeHeight = 10f, Accent = new Color(0.1f, 0.45f, 0.16f, 1f) });
        var button = root.AddComponent<Button>();

        var name = AddText(UiKit.Element(root, "Name", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 10f), new Vector2(0f, 38f), new Vector2(0.5f, 0f)), 32f);
        var level = AddText(UiKit.Element(root, "Level", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 46f), new Vector2(0f, 28f), new Vector2(0.5f, 0f)), 22f);
        level.Color = new Color(1f, 0.96f, 0.75f, 1f);

        var valueRow = UiKit.Element(root, "ValueRow", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 76f), new Vector2(170f, 54f), new Vector2(0.5f, 0f));
        AddImage(UiKit.Element(valueRow, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(50f, 50f), new Vector2(0f, 0.5f)), Color.White, new Sprite(IconOf(type))).RaycastTarget = false;
        var value = AddText(UiKit.Element(valueRow, "Value", Vector2.Zero, Vector2.One, new Vector2(26f, -2f), new Vector2(-52f, 0f)), 40f);
        value.ShrinkToFit = true;

        var moneyGroup = UiKit.Element(root, "Price", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -14f), new Vector2(-24f, 54f), new Vector2(0.5f, 1f));
        AddImage(moneyGroup, new Color(0f, 0f, 0f, 0.28f), Sprite.Rounded(0.5f)).RaycastTarget = false;
        AddImage(UiKit.Element(moneyGroup, "Coin", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(46f, 46f), new Vector2(0f, 0.5f)), Color.White, new Sprite(SpriteShape.Coin)).RaycastTarget = false;
        var money = AddText(UiKit.Element(moneyGroup, "Amount", Vector2.Zero, Vector2.One, new Vector2(22f, -2f), new Vector2(-50f, 0f)), 34f);
        money.Color = Palette.Of(panel)[PaletteKeys.UiPriceGold];
        money.ShrinkToFit = true;
        money.SceneObject.AddComponent<AmountRoom>(r => r.chars = PriceChars);

        var rewardedGroup = UiKit.Element(root, "Rewarded", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -14f), new Vector2(-24f, 54f), new Vector2(0.5f, 1f));
        AddImage(rewardedGroup, Palette.Of(panel)[PaletteKeys.UiRewarded], Sprite.Rounded(0.5f) with { EdgeHeight = 5f, Accent = new Color(0.3f, 0.12f, 0.55f, 1f) }).RaycastTarget = false;
        AddImage(UiKit.Element(rewardedGroup, "Video", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, -2f), new Vector2(50f, 50f), new Vector2(0f, 0.5f)), Palette.Of(panel)[PaletteKeys.UiVideo], new Sprite(SpriteShape.Video)).RaycastTarget = false;
        AddText(UiKit.Element(rewardedGroup, "Label", Vector2.Zero, Vector2.One, new Vector2(24f, -4f), new Vector2(-60f, 0f)), 36f).Value = "x3";
        rewardedGroup.SetActive(false);

        // Between the value and the price, inside the card: how much money is still missing.
        var shortfall = UiKit.Element(root, "Shortfall", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -70f), new Vector2(-16f, 30f), new Vector2(0.5f, 1f));
        var shortfallText = AddText(shortfall, 23f);
        shortfallText.ShrinkToFit = true;
        shortfallText.Color = Palette.Of(panel)[PaletteKeys.UiShortOfMoney];
        shortfall.SetActive(false);

        var upgrade = root.AddComponent<UpgradeButton>(b =>
        {
            b.type = type;
            b.textName = name;
            b.textLevel = level;
            b.textValue = value;
            b.textMoney = money;
            b.backImage = back;
            b.moneyGroup = moneyGroup;
            b.rewardedGroup = rewardedGroup;
            b.closeSprite = Sprite.Rounded(0.16f) with { EdgeHeight = 10f, Accent = new Color(0.25f, 0.23f, 0.3f, 1f) };
            b.closeColor = Palette.Of(panel)[PaletteKeys.UiClosedGrey];
            b.closedMark = shortfall;
            b.textShortfall = shortfallText;
            b.priceColor = money.Color;
            b.shortColor = shortfallText.Color;
            b.effect = effect;
            b.upgradeScale = level.Transform;
        });
        button.OnClick.AddListener(upgrade.ControlUpgrade);
        return upgrade;
    }

    private static SpriteShape IconOf(DataType type) => type switch
    {
        DataType.INCOME => SpriteShape.Coin,
        DataType.POWER => SpriteShape.Fist,
        _ => SpriteShape.Bolt,
    };

    private static Image AddImage(SceneObject target, Color color, Sprite? sprite) =>
        target.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
        });

    private static Text AddText(SceneObject target, float size) =>
        target.AddComponent<Text>(t =>
        {
            t.FontSize = size;
            t.OutlineColor = Outline;
            t.OutlineWidth = 2.5f;
        });
}
