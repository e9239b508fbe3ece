using System.Numerics;

namespace Ringside.Engine.UI;

/// <summary>An axis-aligned rectangle in canvas units (origin top-left, Y down).</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    /// <summary>Top-left corner.</summary>
    public Vector2 Min => new(X, Y);

    /// <summary>Bottom-right corner.</summary>
    public Vector2 Max => new(X + Width, Y + Height);

    /// <summary>Centre point.</summary>
    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    /// <summary>True if <paramref name="point"/> lies inside (edges included).</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>This rectangle scaled by <paramref name="scale"/> about <paramref name="origin"/>.</summary>
    public UiRect ScaledAbout(Vector2 origin, Vector2 scale) =>
        new(origin.X + ((X - origin.X) * scale.X), origin.Y + ((Y - origin.Y) * scale.Y), Width * scale.X, Height * scale.Y);
}
