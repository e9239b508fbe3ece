using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// Root of a UI tree on a 720 × 1280 reference canvas scaled to the window. Canvases draw and take input
/// in <see cref="SortingOrder"/>, higher on top.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Reference width in canvas units.</summary>
    public const float ReferenceWidth = 720f;

    /// <summary>Reference height in canvas units.</summary>
    public const float ReferenceHeight = 1280f;

    /// <summary>Draw and input order among canvases; higher is on top.</summary>
    public int SortingOrder { get; set; }
}
