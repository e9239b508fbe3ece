using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Engine.Tweens;

/// <summary>
/// Tweens of materials and renderers. A material is shared and belongs to no scene, so its tweens take the
/// runner explicitly (or from a component) and target the material: kill them by the material. Each reuses
/// the tween of its subject and property, so they allocate nothing once warm.
/// </summary>
public static class MaterialTweens
{
    private static readonly Func<Material, Color> GetColor = static m => m.Color;
    private static readonly Action<Material, Color> SetColor = static (m, c) => m.Color = c;
    private static readonly Func<Material, Color> GetEmission = static m => m.Emission;
    private static readonly Action<Material, Color> SetEmission = static (m, c) => m.Emission = c;
    private static readonly Func<MeshRenderer, Color> GetTint = static r => r.Tint;
    private static readonly Action<MeshRenderer, Color> SetTint = static (r, c) => r.Tint = c;
    private static readonly Func<MeshRenderer, Color> GetExtraEmission = static r => r.ExtraEmission;
    private static readonly Action<MeshRenderer, Color> SetExtraEmission = static (r, c) => r.ExtraEmission = c;

    /// <summary>Changes the material's base colour on <paramref name="runner"/>.</summary>
    public static Tween ColorTo(this Material material, TweenRunner runner, Color color, float duration) =>
        runner.Bind<Material, Color, ColorLerp>(material, GetColor, SetColor, color, duration, 0);

    /// <summary>Changes the material's base colour on the runner of <paramref name="owner"/>'s host.</summary>
    public static Tween ColorTo(this Material material, Component owner, Color color, float duration) =>
        material.ColorTo(owner.Host.Tweens, color, duration);

    /// <summary>Changes the material's emission (glows and flashes) on <paramref name="runner"/>.</summary>
    public static Tween EmissionTo(this Material material, TweenRunner runner, Color emission, float duration) =>
        runner.Bind<Material, Color, ColorLerp>(material, GetEmission, SetEmission, emission, duration, 0);

    /// <summary>Changes this renderer's tint alone; targets the renderer.</summary>
    public static Tween TintTo(this MeshRenderer renderer, Color tint, float duration) =>
        renderer.Host.Tweens.Bind<MeshRenderer, Color, ColorLerp>(renderer, GetTint, SetTint, tint, duration, 0);

    /// <summary>Changes the glow added to this renderer alone (a hit flash, say); targets the renderer.</summary>
    public static Tween ExtraEmissionTo(this MeshRenderer renderer, Color emission, float duration) =>
        renderer.Host.Tweens.Bind<MeshRenderer, Color, ColorLerp>(renderer, GetExtraEmission, SetExtraEmission, emission, duration, 0);
}
