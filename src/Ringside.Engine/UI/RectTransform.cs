using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// Places a UI object inside its parent's rectangle. Canvas units, origin top-left, Y down: an anchor of
/// (0, 0) is the parent's top-left corner, (1, 1) its bottom-right. With equal min and max anchors the
/// object has <see cref="SizeDelta"/> as its size and its pivot sits <see cref="AnchoredPosition"/> away
/// from the anchor; with stretched anchors <see cref="SizeDelta"/> is added to the stretched size.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower corner of the anchor box, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper corner of the anchor box, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>Point of this rectangle that <see cref="AnchoredPosition"/> places, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size (fixed anchors) or size added to the stretched anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
}
