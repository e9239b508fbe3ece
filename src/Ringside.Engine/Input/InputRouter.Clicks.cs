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
        var target = widget.SceneObject;
        if (!widget.Enabled)
        {
            return $"The {widget.GetType().Name} of '{path}' is disabled.";
        }

        if (!widget.Interactable)
        {
            return $"'{path}' is not interactable.";
        }

        if (CanvasGroup.FindNonInteractable(target) is { } locked)
        {
            return $"'{path}' is behind a non-interactable group at '{locked.SceneObject.Transform.GetPath()}'.";
        }

        if (CanvasGroup.FindNonBlocking(target) is { } passing)
        {
            return $"'{path}' is behind a group at '{passing.SceneObject.Transform.GetPath()}' that lets presses through.";
        }

        int index = _traversal.IndexOf(target);
        if (index < 0)
        {
            return $"'{path}' is not on a canvas.";
        }

        var element = _traversal[index];
        if (element.Alpha <= 0f)
        {
            return $"'{path}' is invisible: its alpha is 0.";
        }

        var visible = element.VisibleRect.Intersect(RectTransform.ScreenRect(_host.Viewport, _host.UiZoom));
        if (visible.IsEmpty)
        {
            return $"'{path}' is outside the visible area.";
        }

        int hit = _traversal.HitTest(visible.Center);
        var top = hit >= 0 ? WidgetAbove(_traversal[hit].SceneObject) : null;
        if (top != widget)
        {
            string cover = hit >= 0 ? _traversal[hit].SceneObject.Transform.GetPath() : "nothing";
            return $"'{path}' is covered by '{cover}'.";
        }

        return null;
    }
}
