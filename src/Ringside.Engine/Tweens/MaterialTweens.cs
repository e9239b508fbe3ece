using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Engine.Tweens;

/// <summary>
/// Tweens of materials and renderers. A material is shared and belongs to no scene, so its tweens take the
/// runner explicitly (or from a component) and target the material: kill them by the material.
/// </summary>
public static class MaterialTweens
{
    /// <summary>Changes the material's base colour on <paramref name="runner"/>.</summary>
    public static Tween ColorTo(this Material material, TweenRunner runner, Color color, float duration) =>
        runner.To(() => material.Color, c => material.Color = c, color, duration).SetTarget(material);

    /// <summary>Changes the material's base colour on the runner of <paramref name="owner"/>'s host.</summary>
    public static Tween ColorTo(this Material material, Component owner, Color color, float duration) =>
        material.ColorTo(owner.Host.Tweens, color, duration);

    /// <summary>Changes the material's emission (glows and flashes) on <paramref name="runner"/>.</summary>
    public static Tween EmissionTo(this Material material, TweenRunner runner, Color emission, float duration) =>
        runner.To(() => material.Emission, c => material.Emission = c, emission, duration).SetTarget(material);

    /// <summary>Changes this renderer's tint alone; targets the renderer.</summary>
    public static Tween TintTo(this MeshRenderer renderer, Color tint, float duration) =>
        renderer.Host.Tweens.To(() => renderer.Tint, c => renderer.Tint = c, tint, duration).SetTarget(renderer);
}
