using Ringside.Engine.Mathematics;

namespace Ringside.Engine.UI;

/// <summary>
/// A sprite generated from shapes rather than loaded from a file. The renderer draws
/// <see cref="Shape"/> into the image rectangle; colours multiply with the image's colour.
/// </summary>
public sealed record Sprite(SpriteShape Shape)
{
    /// <summary>Corner radius for rounded rectangles, as a fraction of the shorter side (0 to 0.5).</summary>
    public float Roundness { get; init; } = 0.2f;

    /// <summary>Ring thickness as a fraction of the radius, for rings.</summary>
    public float Thickness { get; init; } = 0.25f;

    /// <summary>Secondary colour (a button's lower edge, an icon's detail).</summary>
    public Color Accent { get; init; } = new(0f, 0f, 0f, 0.25f);

    /// <summary>Height of a button's darker lower edge, in canvas units (0 for none).</summary>
    public float EdgeHeight { get; init; }

    /// <summary>A rounded rectangle.</summary>
    public static Sprite Rounded(float roundness = 0.2f) => new(SpriteShape.RoundedRect) { Roundness = roundness };

    /// <summary>A filled circle.</summary>
    public static readonly Sprite Circle = new(SpriteShape.Circle);

    /// <summary>A ring.</summary>
    public static Sprite Ring(float thickness = 0.25f) => new(SpriteShape.Ring) { Thickness = thickness };
}
