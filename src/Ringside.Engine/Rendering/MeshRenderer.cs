using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Rendering;

/// <summary>Draws a procedural mesh with a material at the object's transform.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The mesh to draw.</summary>
    public MeshDesc Mesh { get; set; } = MeshDesc.Box(1f, 1f, 1f);

    /// <summary>The material; shared materials change every renderer that uses them.</summary>
    public Material Material { get; set; } = new(Color.White);

    /// <summary>Multiplies the material colour for this renderer alone (flashes, tints).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Added to the material's emission for this renderer alone.</summary>
    public Color ExtraEmission { get; set; } = Color.Black;
}
