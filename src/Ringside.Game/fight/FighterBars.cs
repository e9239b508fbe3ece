using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Scenes;

namespace Ringside.Game.Fight;

/// <summary>The bars over a fighter's head: life (in the ring), energy and the power bar with its group.</summary>
public sealed class FighterBars
{
    private const float Width = 170f;

    private FighterBars(Image energy, Image power, CanvasGroup powerGroup, Image? health)
    {
        Group = energy.SceneObject.Parent!.Parent!;
        Energy = energy;
        Power = power;
        PowerGroup = powerGroup;
        Health = health;
    }

    /// <summary>The object holding every bar (it follows the fighter).</summary>
    public SceneObject Group { get; }

    public Image Energy { get; }

    public Image Power { get; }

    public CanvasGroup PowerGroup { get; }

    public Image? Health { get; }

    /// <summary>Builds the bars on the main canvas, following <paramref name="target"/>.</summary>
    public static FighterBars Build(SceneContext ctx, Transform target, bool withHealth)
    {
        var group = ctx.Scene.CreateObject("PlayerBars", ctx.Canvas);
        group.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(Width, 60f)));
        group.AddComponent<BarFollow>(f =>
        {
            f.camera = ctx.Camera;
            f.target = target;
        });
        Image? health = null;
        float y = -18f;
        if (withHealth)
        {
            health = Bar(group, "HealthBar", y, 16f, FighterRules.HealthFull);
            y += 20f;
        }

        var energy = Bar(group, "EnergyBar", y, 14f, ctx.Palette[PaletteKeys.UiEnergy]);
        var powerObject = ctx.Scene.CreateObject("PowerBarGroup", group);
        powerObject.AddComponent<RectTransform>(r => r.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, y + 20f), new Vector2(Width, 12f)));
        var powerGroup = powerObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.55f);
        var power = Bar(powerObject, "PowerBar", 0f, 12f, ctx.Palette[PaletteKeys.UiPower]);
        power.FillAmount = 0f;
        return new FighterBars(energy, power, powerGroup, health);
    }

    private static Image Bar(SceneObject parent, string name, float y, float height, Color color)
    {
        var back = parent.CreateChild(name + "Back");
        back.AddComponent<RectTransform>(r => r.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(Width, height)));
        back.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.08f, 0.06f, 0.1f, 0.75f);
            i.Sprite = Sprite.Rounded(0.5f);
        });
        var fill = back.CreateChild(name);
        fill.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-6f, -5f)));
        return fill.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = Sprite.Rounded(0.5f);
            i.FillMethod = FillMethod.Horizontal;
        });
    }
}
