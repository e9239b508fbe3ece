using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>A coloured sprite filling its rectangle, optionally only partly (bars, countdown rings).</summary>
public sealed class Image : Component
{
    /// <summary>Tint, multiplied with the sprite's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The generated sprite; a plain rectangle when null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Portion drawn, 0 to 1 (clamped), when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>How a partial fill is drawn.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>
    /// How far the face of an edged sprite (see <see cref="Sprite.EdgeHeight"/>) is pushed down over its
    /// lower edge, in canvas units: a held button sets it. The edge stays where it is; the face and the
    /// object's children move down by this much.
    /// </summary>
    public float FaceOffset { get; set; }

    /// <summary>Whether the image catches pointer presses.</summary>
    public bool RaycastTarget { get; set; } = true;
}
