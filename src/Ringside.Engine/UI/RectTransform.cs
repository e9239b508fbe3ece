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

    /// <summary>Convenience: anchors, pivot, position and size in one call.</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta, Vector2? pivot = null)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return this;
    }

    /// <summary>This rectangle laid out inside <paramref name="parent"/>, before any scaling.</summary>
    public UiRect LayoutIn(UiRect parent)
    {
        float minX = parent.X + (parent.Width * AnchorMin.X);
        float minY = parent.Y + (parent.Height * AnchorMin.Y);
        float maxX = parent.X + (parent.Width * AnchorMax.X);
        float maxY = parent.Y + (parent.Height * AnchorMax.Y);
        float width = maxX - minX + SizeDelta.X;
        float height = maxY - minY + SizeDelta.Y;
        float anchorX = minX + ((maxX - minX) * Pivot.X);
        float anchorY = minY + ((maxY - minY) * Pivot.Y);
        float x = anchorX + AnchoredPosition.X - (width * Pivot.X);
        float y = anchorY + AnchoredPosition.Y - (height * Pivot.Y);
        return new UiRect(x, y, width, height);
    }

    /// <summary>
    /// The rectangle in canvas units as drawn: laid out up the parent chain from the nearest
    /// <see cref="Canvas"/> (which fills the window), with every transform's X/Y scale applied about its pivot,
    /// so a pulsing or sliding parent carries its children along.
    /// </summary>
    public UiRect GetCanvasRect()
    {
        GetRects(out _, out var drawn);
        return drawn;
    }

    /// <summary>The rectangle in canvas units as laid out, with every scale up the chain ignored.</summary>
    public UiRect GetLayoutRect()
    {
        GetRects(out var layout, out _);
        return layout;
    }

    private void GetRects(out UiRect layout, out UiRect drawn)
    {
        var parentObject = SceneObject.Parent;
        var parent = parentObject?.GetComponent<RectTransform>();
        if (parent is null || SceneObject.GetComponent<Canvas>() is not null)
        {
            var screen = ScreenRect(Host.Viewport, Host.UiZoom);
            Arrange(screen, screen, out layout, out drawn);
            return;
        }

        parent.GetRects(out var parentLayout, out var parentDrawn);
        parentDrawn = parent.ChildFrame(parentLayout, parentDrawn);
        Arrange(parentLayout, parentDrawn, out layout, out drawn);
    }

    /// <summary>The whole window in canvas units.</summary>
    internal static UiRect ScreenRect(Vector2 viewport, float zoom)
    {
        var size = CanvasScaler.CanvasSize(viewport, zoom);
        return new UiRect(0f, 0f, size.X, size.Y);
    }

    /// <summary>
    /// Lays this rectangle out in its parent's unscaled rectangle, then maps it into the parent's drawn
    /// rectangle with this transform's own scale applied about the pivot.
    /// </summary>
    internal void Arrange(UiRect parentLayout, UiRect parentDrawn, out UiRect layout, out UiRect drawn)
    {
        layout = LayoutIn(parentLayout);
        var pivotPoint = new Vector2(layout.X + (layout.Width * Pivot.X), layout.Y + (layout.Height * Pivot.Y));
        var scaled = layout.ScaledAbout(pivotPoint, new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y));
        float sx = parentLayout.Width == 0f ? 1f : parentDrawn.Width / parentLayout.Width;
        float sy = parentLayout.Height == 0f ? 1f : parentDrawn.Height / parentLayout.Height;
        drawn = new UiRect(
            parentDrawn.X + ((scaled.X - parentLayout.X) * sx),
            parentDrawn.Y + ((scaled.Y - parentLayout.Y) * sy),
            scaled.Width * sx,
            scaled.Height * sy);
    }

    /// <summary>
    /// The drawn rectangle children are placed in: the face of a pressed, edged image carries them down.
    /// </summary>
    internal UiRect ChildFrame(UiRect layout, UiRect drawn)
    {
        var image = SceneObject.GetComponent<Image>();
        if (image is null || image.FaceOffset == 0f || layout.Height == 0f)
        {
            return drawn;
        }

        return drawn.Offset(new Vector2(0f, image.FaceOffset * drawn.Height / layout.Height));
    }
}
