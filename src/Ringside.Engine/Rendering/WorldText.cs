using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Rendering;

/// <summary>Text placed in the 3D world, always facing the camera (floating numbers, labels).</summary>
public sealed class WorldText : Component
{
    /// <summary>The text; set it only when the value changes.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Height of the text in canvas units at the reference resolution.</summary>
    public float FontSize { get; set; } = 48f;

    /// <summary>Fill colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Outline colour (alpha 0 for none).</summary>
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.85f);
}
