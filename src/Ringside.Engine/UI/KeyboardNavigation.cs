using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// Lets the keyboard and the pad work a panel: while enabled it holds the keyboard (the tap key no longer
/// taps), Up, Down and Tab move a focus frame between its widgets in the order they were added, Enter or Space
/// presses the focused one, Left and Right move a slider, set a switch, or go to the nearest widget that way.
/// The panel enabled last holds the keyboard; Esc still reaches every listener.
/// </summary>
public sealed class KeyboardNavigation : Component
{
    private readonly List<Selectable> _items = [];
    private readonly List<UiRect> _rects = [];
    private readonly List<int> _rectItems = [];

    /// <summary>
    /// Whether a pad in use focuses the first widget as soon as the panel opens, and A finds it; off for a panel
    /// whose widgets give something up (closing a video early), so only a deliberate move of the focus reaches them.
    /// </summary>
    public bool FocusesOnOpen { get; set; } = true;

    /// <summary>Colour of the focus frame.</summary>
    public Color FrameColor { get; set; } = FocusFrame.DefaultColor;

    /// <summary>Index of the focused widget in the order they were added, or -1 before the first key.</summary>
    public int SelectedIndex { get; private set; } = -1;

    /// <summary>The focused widget, or null.</summary>
    public Selectable? Selected => SelectedIndex >= 0 && SelectedIndex < _items.Count ? _items[SelectedIndex] : null;

    /// <summary>Adds a widget to the end of the keyboard order.</summary>
    public void Add(Selectable item)
    {
        _items.Add(item);
    }

    /// <summary>Focuses the first widget that can be pressed, when none has the focus yet.</summary>
    public void SelectFirst()
    {
        if (Selected is not { IsInteractableInHierarchy: true })
        {
            SelectedIndex = -1;
            Move(1);
        }
    }

    /// <summary>Moves the focus to <paramref name="item"/> (when it is one of this panel's widgets).</summary>
    public void Focus(Selectable item)
    {
        int index = _items.IndexOf(item);
        if (index >= 0)
        {
            Select(index);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        Select(-1);
        Host.WidgetInput.HoldKeyboard(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Host.WidgetInput.ReleaseKeyboard(this);

    /// <summary>Presses the focused widget.</summary>
    internal void PressSelected() => Selected?.PerformClick();

    /// <summary>Moves the focus to the next widget that can be pressed, forward (1) or back (-1), round the end.</summary>
    internal void Move(int direction)
    {
        int count = _items.Count;
        int index = SelectedIndex < 0 ? (direction > 0 ? -1 : count) : SelectedIndex;
        for (int tried = 0; tried < count; tried++)
        {
            index = ((index + direction) % count + count) % count;
            if (_items[index].IsInteractableInHierarchy)
            {
                Select(index);
                return;
            }
        }
    }

    /// <summary>Sideways (-1 left, 1 right): moves a slider, sets a switch, or goes to the nearest widget that way.</summary>
    internal void Adjust(int direction)
    {
        switch (Selected)
        {
            case Slider slider:
                slider.Nudge(direction);
                break;
            case Toggle toggle when toggle.IsInteractableInHierarchy:
                toggle.IsOn = direction > 0;
                break;
            case null:
                Move(direction);
                break;
            default:
                MoveAcross(direction);
                break;
        }
    }

    // Sideways from a button: to the nearest widget of the panel on that side (buttons side by side, a row of stars).
    private void MoveAcross(int direction)
    {
        _rects.Clear();
        _rectItems.Clear();
        int from = -1;
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i].IsInteractableInHierarchy && _items[i].SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                from = i == SelectedIndex ? _rects.Count : from;
                _rects.Add(rect.GetCanvasRect());
                _rectItems.Add(i);
            }
        }

        if (from < 0)
        {
            return;
        }

        int next = SpatialNavigation.Nearest(_rects[from], new Vector2(direction, 0f), _rects, from);
        if (next >= 0)
        {
            Select(_rectItems[next]);
        }
    }

    private void Select(int index)
    {
        SelectedIndex = index;
        for (int i = 0; i < _items.Count; i++)
        {
            if (i != index)
            {
                FocusFrame.Show(_items[i], false);
            }
        }

        if (index >= 0 && index < _items.Count)
        {
            FocusFrame.Show(_items[index], true, FrameColor);
        }
    }
}
