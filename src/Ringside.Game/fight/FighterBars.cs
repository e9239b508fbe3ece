/*
 * Builds a fighter's overhead bars as a tree of UI objects and keeps references to the parts that
 * change later. Build sizes the root from the rows it will hold, adds the backing, then calls Row
 * once per bar from life to power. The calls share a running y by reference, so their order sets
 * the layout. Row places icon, back and fill around the parent's centre, and Build stores the
 * returned images in the instance that callers read and update.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>
/// The bars over a fighter's head on one dark backing, each behind its icon: life (heart, in the ring),
/// energy (bolt, the big one, labelled "ENERGY", or "TIRED" when a tap earns nothing) and the power bar
/// (star) with its group.
/// </summary>
public sealed class FighterBars
{
    public const string ENERGY_LABEL = "fight.energy";

    private const float BarWidth = 240f;
    /// <summary>
    /// Width of the icon column, used for layout only; Row works out the drawn icon size from the
    /// bar height.
    /// </summary>
    private const float IconSize = 30f;
    private const float Gap = 6f;
    private const float Padding = 8f;
    private const float LifeHeight = 20f;
    private const float EnergyHeight = 32f;
    private const float PowerHeight = 12f;
    private const float Width = Padding + IconSize + Gap + BarWidth + Padding;


    /// <summary>
    /// Private because Build must also set EnergyLabel, EnergyBack and EnergyIcon, which start as
    /// null despite their non-nullable types.
    /// </summary>
    private FighterBars(SceneObject root, Image energy, Image power, CanvasGroup powerGroup, Image? health)
    {
        Group = root;
        Energy = energy;
        Power = power;
        PowerGroup = powerGroup;
        Health = health;
    }

    /// <summary>The object holding every bar (it follows the fighter).</summary>
    public SceneObject Group { get; }

    public Image Energy { get; }

    public Image Power { get; }

    /// <summary>
    /// Its alpha covers the power bar's icon, back and fill together, since all three are children
    /// of the object that carries it.
    /// </summary>
    public CanvasGroup PowerGroup { get; }

    /// <summary>
    /// Null when Build ran with withHealth false, so callers must check it.
    /// </summary>
    public Image? Health { get; }

    /// <summary>The label on the energy bar.</summary>
    public Text EnergyLabel { get; private set; } = null!;

    /// <summary>The energy bar's dark back (tinted while tired).</summary>
    public Image EnergyBack { get; private set; } = null!;

    /// <summary>The energy bar's bolt.</summary>
    public Image EnergyIcon { get; private set; } = null!;

    /// <summary>Builds the bars on <paramref name="canvas"/>, following <paramref name="target"/> as <paramref name="camera"/> sees it.</summary>
    public static FighterBars Build(Palette palette, SceneObject canvas, Camera camera, Transform target, bool withHealth)
    {
        // Must match the rows built below: two paddings, the bar heights and one gap between
        // neighbours. With life that is 16 + 32 + 6 + 12 + 26 = 92, without it 66.
        float height = (Padding * 2f) + EnergyHeight + Gap + PowerHeight + (withHealth ? LifeHeight + Gap : 0f);
        var group = canvas.CreateChild("PlayerBars");
        group.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(Width, height)));
        group.AddComponent<BarFollow>(f =>
        {
            f.camera = camera;
            f.target = target;
        });
        var backing = group.CreateChild("Backing");
        backing.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero));
        backing.AddComponent<Image>(i =>
        {
            i.Color = palette[PaletteKeys.FighterBarsBacking].WithAlpha(0.78f);
            i.Sprite = Sprite.Rounded(0.3f) with { EdgeHeight = 4f, Accent = new Color(0f, 0f, 0f, 0.35f) };
            i.RaycastTarget = false;
        });

        var back = palette[PaletteKeys.FighterBarBack].WithAlpha(0.9f);
        // Rows are placed from the root's centre, so the first starts at minus half the height
        // plus padding: -46 + 8 = -38 with life.
        float y = (-height * 0.5f) + Padding;
        Image? health = null;
        if (withHealth)
        {
            health = Row(group, "HealthBar", ref y, LifeHeight, FighterRules.HealthFull, back, SpriteShape.Heart, palette[PaletteKeys.FighterLifeIcon]).Fill;
        }

        var energy = Row(group, "EnergyBar", ref y, EnergyHeight, palette[PaletteKeys.UiEnergy], back, SpriteShape.Bolt, palette[PaletteKeys.FighterEnergyIcon]);
        var powerObject = group.CreateChild("PowerBarGroup");
        // Same centre and size as the root, so the running y means the same position under this
        // parent as under the root.
        powerObject.AddComponent<RectTransform>(r => r.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, height)));
        var powerGroup = powerObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.55f);
        var power = Row(powerObject, "PowerBar", ref y, PowerHeight, palette[PaletteKeys.UiPower], back, SpriteShape.Star, palette[PaletteKeys.UiPower]).Fill;
        power.FillAmount = 0f;

        // Parented to the energy bar's back, so it moves with that bar, and created after the
        // fill, which is its sibling.
        var label = energy.Back.SceneObject.CreateChild("Label");
        label.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, new Vector2(0f, -1f), Vector2.Zero));
        var text = label.AddComponent<Text>(t =>
        {
            t.FontSize = 23f;
            t.OutlineColor = new Color(0f, 0.1f, 0.2f, 0.9f);
            t.OutlineWidth = 2f;
        });
        LocalizedText.Show(text, ENERGY_LABEL);
        return new FighterBars(group, energy.Fill, power, powerGroup, health)
        {
            EnergyLabel = text,
            EnergyBack = energy.Back,
            EnergyIcon = energy.Icon,
        };
    }

    // One row: the icon at the left, the bar's dark back and its fill beside it; y runs down the rows.
    private static (Image Fill, Image Back, Image Icon) Row(SceneObject parent, string name, ref float y, float height, Color color, Color backColor, SpriteShape iconShape, Color iconColor)
    {
        float middle = y + (height * 0.5f);
        float left = -Width * 0.5f;
        // Icons stand 4 units taller than their bar but never under 20: life 24, energy 36, power
        // 20 instead of 16.
        float iconSize = Math.Max(height + 4f, 20f);
        var icon = parent.CreateChild(name + "Icon");
        icon.AddComponent<RectTransform>(r => r.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(left + Padding + (IconSize * 0.5f), middle), new Vector2(iconSize, iconSize)));
        var iconImage = icon.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(iconShape);
            i.Color = iconColor;
            i.RaycastTarget = false;
        });

        var back = parent.CreateChild(name + "Back");
        // With a width of 292 the left edge is -146, so the bar's centre is at -146 + 8 + 30 + 6 +
        // 120 = 18 and its right end at 138, leaving the 8 units of padding.
        back.AddComponent<RectTransform>(r => r.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(left + Padding + IconSize + Gap + (BarWidth * 0.5f), middle), new Vector2(BarWidth, height)));
        var backImage = back.AddComponent<Image>(i =>
        {
            i.Color = backColor;
            i.Sprite = Sprite.Rounded(0.5f);
            i.RaycastTarget = false;
        });
        var fill = back.CreateChild(name);
        // Stretched over the back with a negative size, which leaves a dark rim of 3 units at each
        // side and 2.5 above and below.
        fill.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-6f, -5f)));
        var fillImage = fill.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = Sprite.Rounded(0.5f);
            i.FillMethod = FillMethod.Horizontal;
            i.RaycastTarget = false;
        });
        // Moves the caller's y to the next row's start; after life, -38 becomes -38 + 20 + 6 =
        // -12.
        y += height + Gap;
        return (fillImage, backImage, iconImage);
    }
}
