using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// A vertical scroll view: its own rectangle is the viewport (clipped by a <see cref="RectMask"/>, added on
/// wake when missing) and <see cref="Content"/> slides up inside it. Anchor the content to the viewport's
/// top edge (a <see cref="LayoutGroup"/> with <see cref="LayoutGroup.FitContent"/> sizes it). The input
/// router scrolls it with the mouse wheel and by dragging; a drag past <see cref="DragThreshold"/> cancels
/// the press on a widget inside, so list buttons do not fire at the end of a scroll.
/// </summary>
public sealed class ScrollRect : Component
{
    private float _position;

    /// <summary>The rectangle that scrolls.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 90f;

    /// <summary>Canvas units the pointer must travel before a press turns into a drag.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>How far the content is scrolled up, in canvas units: 0 at the top, <see cref="MaxScroll"/> at the bottom.</summary>
    public float Position
    {
        get => _position;
        set
        {
            _position = Math.Clamp(value, 0f, MaxScroll);
            Apply();
        }
    }

    /// <summary>The scroll position as a fraction: 0 at the top, 1 at the bottom (0 when nothing scrolls).</summary>
    public float NormalizedPosition
    {
        get => MaxScroll > 0f ? _position / MaxScroll : 0f;
        set => Position = Math.Clamp(value, 0f, 1f) * MaxScroll;
    }

    /// <summary>How far the content can scroll: its height beyond the viewport's.</summary>
    public float MaxScroll
    {
        get
        {
            var own = SceneObject?.GetComponent<RectTransform>();
            if (Content is null || own is null)
            {
                return 0f;
            }

            return MathF.Max(0f, Content.GetLayoutRect().Height - own.GetLayoutRect().Height);
        }
    }

    /// <summary>Scrolls by <paramref name="delta"/> canvas units (positive moves the content up).</summary>
    public void ScrollBy(float delta) => Position = _position + delta;

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        if (SceneObject.GetComponent<RectMask>() is null)
        {
            SceneObject.AddComponent<RectMask>();
        }
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate() => Position = _position;

    private void Apply()
    {
        if (Content is not null)
        {
            Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, -_position);
        }
    }
}
