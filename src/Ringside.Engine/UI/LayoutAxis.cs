namespace Ringside.Engine.UI;

/// <summary>The direction a <see cref="LayoutGroup"/> stacks its children in.</summary>
public enum LayoutAxis
{
    /// <summary>Top to bottom.</summary>
    Vertical,

    /// <summary>Left to right.</summary>
    Horizontal,
}
