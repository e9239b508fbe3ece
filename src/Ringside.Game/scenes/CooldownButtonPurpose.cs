using System.Globalization;
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// Where the gym's round cooldown button sits and what it says it does: at the bottom-left corner above the
/// upgrade panel, level with the fight button and clear of the fighter, with "COMBO" under it, a tip on
/// hover, and the combo of free blows that its press throws.
/// </summary>
public static class CooldownButtonPurpose
{
    /// <summary>The button's anchor: the canvas's bottom-left corner.</summary>
    public static readonly Vector2 Corner = new(0f, 1f);

    /// <summary>The button's size in canvas units.</summary>
    public static readonly Vector2 ButtonSize = new(ButtonDiameter, ButtonDiameter);

    private const float ButtonDiameter = 104f;
    private const float SideMargin = 20f;
    private const float LabelHeight = 30f;
    private const float LabelGap = 4f;
    private const float TipGap = 12f;

    // The label's lower edge lines up with the fight button's on the other side.
    private static readonly float LabelBottom = UpgradePanelPart.PanelHeight + UpgradePanelPart.BottomMargin + 22f;
    private static readonly float ButtonBottom = LabelBottom + LabelHeight + LabelGap;
    private static readonly Color Outline = new(0.12f, 0.08f, 0.18f, 0.9f);
    private static readonly Color TipFace = new(0.16f, 0.1f, 0.24f, 0.94f);

    /// <summary>The button's centre from <see cref="Corner"/>.</summary>
    public static Vector2 ButtonCentre => new(SideMargin + (ButtonDiameter * 0.5f), -(ButtonBottom + (ButtonDiameter * 0.5f)));

    /// <summary>The tip's text: what a press does and how often it can be pressed.</summary>
    public static string TipText =>
        string.Create(CultureInfo.InvariantCulture, $"COMBO: {BoxingCombo.COMBO_BLOWS} free blows on the bag. Ready again {BoxingImage.maxTime:0} s after each use.");

    /// <summary>Adds the label, the hover tip and the combo to the button <paramref name="root"/>.</summary>
    public static void Add(SceneContext ctx, SceneObject root, Button button)
    {
        // Beside the button, not under it: the button's pulse must not swell its label.
        var label = UiKit.Element(ctx.Canvas, "BoxingImageLabel", Corner, Corner, new Vector2(SideMargin - 20f, -LabelBottom), new Vector2(ButtonDiameter + 40f, LabelHeight), Corner);
        UiKit.Label(label, "COMBO", 26f).OutlineColor = Outline;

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
            i.Color = TipFace;
            i.Sprite = Sprite.Rounded(0.25f);
            i.RaycastTarget = false;
        });
        var text = UiKit.Label(UiKit.Fill(tip, "Text", 14f), TipText, 25f, TextAlignment.Left);
        text.WordWrap = true;
        tip.SetActive(false);
        return tip;
    }
}
