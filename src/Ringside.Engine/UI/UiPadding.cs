namespace Ringside.Engine.UI;

/// <summary>Space kept free inside a rectangle's edges, in canvas units.</summary>
public readonly record struct UiPadding(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same padding on every edge.</summary>
    public static UiPadding All(float value) => new(value, value, value, value);
}
