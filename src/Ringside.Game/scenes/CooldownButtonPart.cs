using System.Globalization;
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// The gym's round cooldown button: a fist over a ring that fills while it recharges, at the bottom-left
/// corner above the upgrade panel (level with the fight button, clear of the fighter), with "COMBO" under
/// it, a tip on hover, and the combo of free blows (<see cref="BoxingCombo"/>) that its press throws.
/// </summary>
public static class CooldownButtonPart
{
    private const float ButtonDiameter = 104f;
    private const float SideMargin = 20f;
    private const float LabelHeight = 30f;
    private const float LabelGap = 4f;
    private const float TipGap = 12f;

    private static readonly Vector2 Corner = new(0f, 1f);

    // The label's lower edge lines up with the fight button's on the other side.
    private static readonly float LabelBottom = UpgradePanelPart.PanelHeight + UpgradePanelPart.BottomMargin + 22f;
    private static readonly float ButtonBottom = LabelBottom + LabelHeight + LabelGap;

    /// <summary>The tip's text: what a press does and how often it can be pressed.</summary>
    public static string TipText =>
        Texts.Get("combo.tip")
            .Replace("{blows}", BoxingCombo.COMBO_BLOWS.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{seconds}", BoxingImage.maxTime.ToString("0", CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>Adds the button to the main canvas and registers it with the entity manager.</summary>
    public static BoxingImage Build(SceneContext ctx)
    {
        var centre = new Vector2(SideMargin + (ButtonDiameter * 0.5f), -(ButtonBottom + (ButtonDiameter * 0.5f)));
        var root = UiKit.Element(ctx.Canvas, "BoxingImage", Corner, Corner, centre, new Vector2(ButtonDiameter, ButtonDiameter));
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
        AddPurpose(ctx, root, button);
        return boxing;
    }

    private static void AddPurpose(SceneContext ctx, SceneObject root, Button button)
    {
        // Beside the button, not under it: the button's pulse must not swell its label.
        var label = UiKit.Element(ctx.Canvas, "BoxingImageLabel", Corner, Corner, new Vector2(SideMargin - 20f, -LabelBottom), new Vector2(ButtonDiameter + 40f, LabelHeight), Corner);
        UiKit.Caption(label, "combo.label", 26f);

        root.AddComponent<HoverTip>(t => t.Tip = BuildTip(ctx));

        var combo = root.AddComponent<BoxingCombo>();
        ctx.WireHub(combo);
        button.OnClick.AddListener(combo.Throw);
    }

    // On the overlay canvas so it is drawn above the hint and the HUD; the overlay fills the same window.
    private static SceneObject BuildTip(SceneContext ctx)
    {
        var tip = UiKit.Element(ctx.Overlay, "BoxingImageTip", Corner, Corner, new Vector2(SideMargin - 4f, -(ButtonBottom + ButtonDiameter + TipGap)), new Vector2(380f, 100f), Corner);
        tip.AddComponent<Image>(i =>
        {
            i.Color = ctx.Palette[PaletteKeys.UiTip];
            i.Sprite = Sprite.Rounded(0.25f);
            i.RaycastTarget = false;
        });
        // Less inset above and below than at the sides: three wrapped lines need the height.
        var box = UiKit.Element(tip, "Text", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-28f, -12f));
        var text = UiKit.Label(box, TipText, 25f, TextAlignment.Left);
        text.WordWrap = true;
        LocalizedText.Show(text, () => TipText);
        tip.SetActive(false);
        return tip;
    }
}
