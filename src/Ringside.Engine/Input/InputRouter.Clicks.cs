using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Engine.Input;

// Direct clicks by path for tests and automation, checked the way a real press would be.
public sealed partial class InputRouter
{
    /// <summary>
    /// Clicks the Button or Toggle, focuses the TextField, or clicks the Collider at <paramref name="path"/>
    /// now. Returns false, with the reason in <paramref name="problem"/>, when there is no such object, it is
    /// hidden, off screen or covered, behind a group that switches input off, or not interactable.
    /// </summary>
    public bool Click(string path, out string problem)
    {
        var target = FindObject(path);
        if (target is null)
        {
            problem = $"There is no object at '{path}'.";
            return false;
        }

        if (!target.ActiveInHierarchy)
        {
            problem = $"'{path}' is hidden: '{NearestInactive(target)}' is inactive.";
            return false;
        }

        var widget = target.GetComponent<Selectable>();
        if (widget is not null)
        {
            _traversal.Collect(_host);
            problem = ProblemWithWidget(widget, path) ?? string.Empty;
            if (problem.Length > 0)
            {
                return false;
            }

            // As a real press would, clicking anything but the focused field takes the focus from it.
            if (widget != FocusedField)
            {
                SetFocus(null);
            }

            widget.PerformClick();
            return true;
        }

        var collider = target.GetComponent<Collider>();
        if (collider is not null)
        {
            if (!collider.Enabled)
            {
                problem = $"The collider of '{path}' is disabled.";
                return false;
            }

            problem = string.Empty;
            collider.RaiseClicked();
            return true;
        }

        problem = $"'{path}' has no Button, Toggle, TextField or Collider.";
        return false;
    }

    /// <summary>The paths of every widget <see cref="Click"/> would accept now, in draw order, then every active collider.</summary>
    public IReadOnlyList<string> ListClickable()
    {
        var paths = new List<string>();
        _traversal.Collect(_host);
        for (int i = 0; i < _traversal.Count; i++)
        {
            var target = _traversal[i].SceneObject;
            var widget = target.GetComponent<Selectable>();
            if (widget is not null)
            {
                string path = target.Transform.GetPath();
                if (ProblemWithWidget(widget, path) is null)
                {
                    paths.Add(path);
                }
            }
        }

        CollectColliders();
        foreach (var collider in _colliders)
        {
            paths.Add(collider.SceneObject.Transform.GetPath());
        }

        return paths;
    }

    private static string NearestInactive(SceneObject target)
    {
        for (var o = target; o is not null; o = o.Parent)
        {
            if (!o.ActiveSelf)
            {
                return o.Transform.GetPath();
            }
        }

        return target.Transform.GetPath();
    }

    private SceneObject? FindObject(string path) =>
        _host.Scenes.Active?.Find(path) ?? _host.Scenes.Persistent.Find(path);

    /// <summary>Why a press on <paramref name="widget"/> would not click it now, or null; needs a fresh traversal.</summary>
    private string? ProblemWithWidget(Selectable widget, string path)
    {
        int index = _traversal.IndexOf(widget.SceneObject);
        return ReachOf(widget, index) switch
        {
            WidgetReach.Reachable => null,
            WidgetReach.Disabled => $"The {widget.GetType().Name} of '{path}' is disabled.",
            WidgetReach.NotInteractable => $"'{path}' is not interactable.",
            WidgetReach.LockedGroup => $"'{path}' is behind a non-interactable group at '{CanvasGroup.FindNonInteractable(widget.SceneObject)!.SceneObject.Transform.GetPath()}'.",
            WidgetReach.PassingGroup => $"'{path}' is behind a group at '{CanvasGroup.FindNonBlocking(widget.SceneObject)!.SceneObject.Transform.GetPath()}' that lets presses through.",
            WidgetReach.NotOnCanvas => $"'{path}' is not on a canvas.",
            WidgetReach.Invisible => $"'{path}' is invisible: its alpha is 0.",
            WidgetReach.OffScreen => $"'{path}' is outside the visible area.",
            _ => $"'{path}' is covered by '{CoverOf(_traversal[index])}'.",
        };
    }

    /// <summary>Whether a press could reach <paramref name="widget"/>, at <paramref name="index"/> in a fresh traversal (-1 when not in it).</summary>
    private WidgetReach ReachOf(Selectable widget, int index)
    {
        var target = widget.SceneObject;
        if (!widget.Enabled)
        {
            return WidgetReach.Disabled;
        }

        if (!widget.Interactable)
        {
            return WidgetReach.NotInteractable;
        }

        if (CanvasGroup.FindNonInteractable(target) is not null)
        {
            return WidgetReach.LockedGroup;
        }

        if (CanvasGroup.FindNonBlocking(target) is not null)
        {
            return WidgetReach.PassingGroup;
        }

        if (index < 0)
        {
            return WidgetReach.NotOnCanvas;
        }

        var element = _traversal[index];
        if (element.Alpha <= 0f)
        {
            return WidgetReach.Invisible;
        }

        var visible = VisibleOnScreen(element);
        if (visible.IsEmpty)
        {
            return WidgetReach.OffScreen;
        }

        int hit = _traversal.HitTest(visible.Center);
        return hit >= 0 && WidgetAbove(_traversal[hit].SceneObject) == widget ? WidgetReach.Reachable : WidgetReach.Covered;
    }

    private UiRect VisibleOnScreen(UiElement element) => element.VisibleRect.Intersect(RectTransform.ScreenRect(_host.Viewport, _host.UiZoom));

    private string CoverOf(UiElement element)
    {
        int hit = _traversal.HitTest(VisibleOnScreen(element).Center);
        return hit >= 0 ? _traversal[hit].SceneObject.Transform.GetPath() : "nothing";
    }
}
