using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>A line or block of text inside its rectangle.</summary>
public sealed class Text : Component
{
    /// <summary>The text; set it only when the shown value changes.</summary>
    public string Value { get; set; } = string.Empty;

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Fill colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Placement inside the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Outline colour; alpha 0 for none.</summary>
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0f);

    /// <summary>Outline width in canvas units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool WordWrap { get; set; }
}
