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

    /// <summary>True when the rectangle has no area.</summary>
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>The overlap of this rectangle and <paramref name="other"/> (empty when they do not meet).</summary>
    public UiRect Intersect(UiRect other)
    {
        float x = MathF.Max(X, other.X);
        float y = MathF.Max(Y, other.Y);
        float right = MathF.Min(X + Width, other.X + other.Width);
        float bottom = MathF.Min(Y + Height, other.Y + other.Height);
        return new UiRect(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }

    /// <summary>This rectangle moved by <paramref name="offset"/>.</summary>
    public UiRect Offset(Vector2 offset) => new(X + offset.X, Y + offset.Y, Width, Height);

    /// <summary>This rectangle scaled by <paramref name="scale"/> about <paramref name="origin"/>.</summary>
    public UiRect ScaledAbout(Vector2 origin, Vector2 scale) =>
        new(origin.X + ((X - origin.X) * scale.X), origin.Y + ((Y - origin.Y) * scale.Y), Width * scale.X, Height * scale.Y);
}
