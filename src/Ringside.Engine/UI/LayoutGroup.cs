using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// Stacks its active children one after another along <see cref="Axis"/>, each taking its own
/// <see cref="RectTransform.SizeDelta"/> along the axis, with <see cref="Spacing"/> between them. The group
/// owns its children's anchors, pivots and positions and re-stacks them every frame (and on
/// <see cref="Rebuild"/>), so rows that appear, vanish or resize close up at once. Scaling a child (a pop-in)
/// does not move its neighbours.
/// </summary>
public sealed class LayoutGroup : Component
{
    /// <summary>Stacking direction.</summary>
    public LayoutAxis Axis { get; set; } = LayoutAxis.Vertical;

    /// <summary>Gap between neighbouring children, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Space kept free inside the group's edges.</summary>
    public UiPadding Padding { get; set; }

    /// <summary>Children fill the cross axis (width of a vertical stack); otherwise they are centred on it.</summary>
    public bool StretchCross { get; set; } = true;

    /// <summary>
    /// Sets the group's own size along the axis to its content (a scroll view's content). Anchor the group
    /// to one edge on that axis so the size delta is its length.
    /// </summary>
    public bool FitContent { get; set; }

    /// <summary>Length of the stacked content along the axis, padding included, as of the last rebuild.</summary>
    public float ContentLength { get; private set; }

    /// <summary>Re-stacks the children now.</summary>
    public void Rebuild()
    {
        var transform = Transform;
        bool vertical = Axis == LayoutAxis.Vertical;
        var padding = Padding;
        float cursor = vertical ? padding.Top : padding.Left;
        int placed = 0;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            var rect = child.ActiveSelf ? child.GetComponent<RectTransform>() : null;
            if (rect is null)
            {
                continue;
            }

            if (placed > 0)
            {
                cursor += Spacing;
            }

            cursor += vertical ? PlaceInColumn(rect, cursor, padding) : PlaceInRow(rect, cursor, padding);
            placed++;
        }

        ContentLength = cursor + (vertical ? padding.Bottom : padding.Right);
        if (FitContent && SceneObject.GetComponent<RectTransform>() is { } own)
        {
            own.SizeDelta = vertical ? new Vector2(own.SizeDelta.X, ContentLength) : new Vector2(ContentLength, own.SizeDelta.Y);
        }
    }

    /// <inheritdoc/>
    protected internal override void Start() => Rebuild();

    /// <inheritdoc/>
    protected internal override void LateUpdate() => Rebuild();

    private float PlaceInColumn(RectTransform rect, float top, UiPadding padding)
    {
        float cross = StretchCross ? 1f : 0.5f;
        rect.AnchorMin = new Vector2(StretchCross ? 0f : 0.5f, 0f);
        rect.AnchorMax = new Vector2(cross, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2((padding.Left - padding.Right) * 0.5f, top);
        if (StretchCross)
        {
            rect.SizeDelta = new Vector2(-(padding.Left + padding.Right), rect.SizeDelta.Y);
        }

        return rect.SizeDelta.Y;
    }

    private float PlaceInRow(RectTransform rect, float left, UiPadding padding)
    {
        float cross = StretchCross ? 1f : 0.5f;
        rect.AnchorMin = new Vector2(0f, StretchCross ? 0f : 0.5f);
        rect.AnchorMax = new Vector2(0f, cross);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(left, (padding.Top - padding.Bottom) * 0.5f);
        if (StretchCross)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, -(padding.Top + padding.Bottom));
        }

        return rect.SizeDelta.X;
    }
}
