using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// One visible UI object as the renderer draws it and the hit test sees it: its rectangle in canvas units,
/// the clip left by the masks above it, and what the canvas groups above it allow.
/// </summary>
/// <param name="Rect">The object's rect transform.</param>
/// <param name="Canvas">The canvas the object is drawn on.</param>
/// <param name="CanvasRect">The drawn rectangle, scaling up the chain included.</param>
/// <param name="Clip">Where it may be drawn and pressed: the window cut by every mask above it.</param>
/// <param name="Alpha">The product of the canvas group alphas above it and on it.</param>
/// <param name="Interactable">False when a group above it or on it is not interactable.</param>
/// <param name="BlocksRaycasts">False when a group above it or on it lets presses through.</param>
public readonly record struct UiElement(
    RectTransform Rect,
    Canvas Canvas,
    UiRect CanvasRect,
    UiRect Clip,
    float Alpha,
    bool Interactable,
    bool BlocksRaycasts)
{
    /// <summary>The element's object.</summary>
    public SceneObject SceneObject => Rect.SceneObject;

    /// <summary>The part of the rectangle that shows (may be empty).</summary>
    public UiRect VisibleRect => CanvasRect.Intersect(Clip);

    /// <summary>True if <paramref name="canvasPoint"/> is on the visible part of the element.</summary>
    public bool Contains(System.Numerics.Vector2 canvasPoint) => CanvasRect.Contains(canvasPoint) && Clip.Contains(canvasPoint);
}
