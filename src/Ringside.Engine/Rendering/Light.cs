using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Rendering;

/// <summary>A light source; the renderer uses the ambient light, one directional key light and a few point lights.</summary>
public sealed class Light : Component
{
    /// <summary>The kind of light.</summary>
    public LightKind Kind { get; set; } = LightKind.Directional;

    /// <summary>Light colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light.</summary>
    public float Range { get; set; } = 10f;
}
