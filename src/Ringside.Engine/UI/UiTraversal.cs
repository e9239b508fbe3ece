using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Runtime;

namespace Ringside.Engine.UI;

/// <summary>
/// Lists the visible UI objects of the loaded scenes in draw order: canvases by
/// <see cref="Canvas.SortingOrder"/> (lower first, so higher draws on top; ties keep scene order, the
/// persistent scene last), and within a canvas depth first in sibling order, parents before children.
/// The renderer draws the list front to back as given and the input router hit-tests it back to front.
/// Reuse one instance: once its lists have grown, collecting allocates nothing.
/// </summary>
public sealed class UiTraversal
{
    // Sized past a scene's whole UI, so the first frame that shows a hidden panel does not grow it.
    private readonly List<UiElement> _elements = new(1024);
    private readonly List<Canvas> _canvases = [];
    private Vector2 _viewport;
    private float _zoom = 1f;

    /// <summary>The elements found by the last collection, in draw order.</summary>
    public IReadOnlyList<UiElement> Elements => _elements;

    /// <summary>Number of elements found.</summary>
    public int Count => _elements.Count;

    /// <summary>The element at <paramref name="index"/> in draw order.</summary>
    public UiElement this[int index] => _elements[index];

    /// <summary>Collects the canvases of the host's active and persistent scenes.</summary>
    public void Collect(HostContext host)
    {
        Begin(host.Viewport, host.UiZoom);
        if (host.Scenes.Active is { } active)
        {
            GatherCanvases(active);
        }

        GatherCanvases(host.Scenes.Persistent);
        WalkCanvases();
    }

    /// <summary>Forgets the elements of the last collection.</summary>
    public void Clear() => Begin(_viewport, _zoom);

    /// <summary>Collects the canvases of one scene.</summary>
    public void Collect(Scene scene)
    {
        Begin(scene.Host.Viewport, scene.Host.UiZoom);
        GatherCanvases(scene);
        WalkCanvases();
    }

    /// <summary>Index of the element of <paramref name="target"/>, or -1 when it was not collected.</summary>
    public int IndexOf(SceneObject target)
    {
        for (int i = 0; i < _elements.Count; i++)
        {
            if (_elements[i].SceneObject == target)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Index of the top-most element at <paramref name="canvasPoint"/> that catches presses (an enabled
    /// widget, or an image with <see cref="Image.RaycastTarget"/>, under groups that block raycasts), or -1.
    /// Text never catches presses; a group faded to alpha 0 still blocks unless it stops blocking raycasts.
    /// </summary>
    public int HitTest(Vector2 canvasPoint)
    {
        for (int i = _elements.Count - 1; i >= 0; i--)
        {
            var element = _elements[i];
            if (element.BlocksRaycasts && element.Contains(canvasPoint) && IsRaycastTarget(element.SceneObject))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>True when the object catches presses: an enabled widget or a raycast-target image.</summary>
    public static bool IsRaycastTarget(SceneObject target)
    {
        var image = target.GetComponent<Image>();
        if (image is not null && image.Enabled && image.RaycastTarget)
        {
            return true;
        }

        var widget = target.GetComponent<Selectable>();
        return widget is not null && widget.Enabled;
    }

    private void Begin(Vector2 viewport, float zoom)
    {
        _elements.Clear();
        _canvases.Clear();
        _viewport = viewport;
        _zoom = zoom;
    }

    private void GatherCanvases(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            GatherCanvases(roots[i]);
        }
    }

    private void GatherCanvases(SceneObject node)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }

        var canvas = node.GetComponent<Canvas>();
        if (canvas is not null && canvas.Enabled)
        {
            // A canvas inside another one is drawn as part of it.
            InsertBySortingOrder(canvas);
            return;
        }

        var transform = node.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            GatherCanvases(transform.GetChild(i).SceneObject);
        }
    }

    private void InsertBySortingOrder(Canvas canvas)
    {
        int index = _canvases.Count;
        while (index > 0 && _canvases[index - 1].SortingOrder > canvas.SortingOrder)
        {
            index--;
        }

        _canvases.Insert(index, canvas);
    }

    private void WalkCanvases()
    {
        var screen = RectTransform.ScreenRect(_viewport, _zoom);
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var state = new GroupState(1f, true, true);
            var parent = canvas.SceneObject.Parent;
            if (parent is not null)
            {
                state = new GroupState(
                    CanvasGroup.EffectiveAlpha(parent),
                    CanvasGroup.FindNonInteractable(parent) is null,
                    CanvasGroup.FindNonBlocking(parent) is null);
            }

            Walk(canvas.SceneObject, canvas, screen, screen, screen, state);
        }
    }

    private void Walk(SceneObject node, Canvas canvas, UiRect parentLayout, UiRect parentDrawn, UiRect clip, GroupState state)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }

        var group = CanvasGroup.ActiveGroupOn(node);
        if (group is not null)
        {
            state = state.Under(group);
        }

        if (node.GetComponent<Canvas>() is not null)
        {
            parentLayout = RectTransform.ScreenRect(_viewport, _zoom);
            parentDrawn = parentLayout;
        }

        var layout = parentLayout;
        var drawn = parentDrawn;
        var rect = node.GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.Arrange(parentLayout, parentDrawn, out layout, out drawn);
            _elements.Add(new UiElement(rect, canvas, drawn, clip, state.Alpha, state.Interactable, state.BlocksRaycasts));
            var mask = node.GetComponent<RectMask>();
            if (mask is not null && mask.Enabled)
            {
                clip = clip.Intersect(drawn);
            }

            drawn = rect.ChildFrame(layout, drawn);
        }

        var transform = node.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Walk(transform.GetChild(i).SceneObject, canvas, layout, drawn, clip, state);
        }
    }

    private readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
    {
        public GroupState Under(CanvasGroup group) => new(
            Alpha * Math.Clamp(group.Alpha, 0f, 1f),
            Interactable && group.Interactable,
            BlocksRaycasts && group.BlocksRaycasts);
    }
}
