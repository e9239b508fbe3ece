using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// Lets the keyboard and the pad work a panel: while enabled it holds the keyboard (the tap key no longer
/// taps), Up and Down move a focus frame between its rows in the order they were added (a row is one widget,
/// or several side by side), Tab through every widget in that order, Enter or Space presses the focused one,
/// Left and Right move a slider, set a switch, go along the row, or else to the nearest widget that way.
/// The panel enabled last holds the keyboard; Esc still reaches every listener.
/// </summary>
public sealed class KeyboardNavigation : Component
{
    private readonly List<Selectable> _items = [];
    private readonly List<int> _rowOf = [];
    private readonly List<KeyboardRow> _rows = [];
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

    /// <summary>Adds a widget to the end of the keyboard order, on a row of its own.</summary>
    public void Add(Selectable item)
    {
        _rows.Add(new KeyboardRow());
        AddBeside(item);
    }

    /// <summary>Adds a widget to the right of the one added last, on its row.</summary>
    public void AddBeside(Selectable item)
    {
        if (_rows.Count == 0)
        {
            _rows.Add(new KeyboardRow());
        }

        _items.Add(item);
        _rowOf.Add(_rows.Count - 1);
    }

    /// <summary>
    /// The widget Up and Down land on in the row added to last (the chosen one of a row of choices); without one,
    /// the widget nearest below or above the focus.
    /// </summary>
    public void EnterRowAt(Func<Selectable?> entry) => _rows[^1].Entry = entry;

    /// <summary>Makes the row added to last a row of tabs: Left and Right open the tab they move to.</summary>
    public void MarkTabRow() => _rows[^1].IsTabs = true;

    /// <summary>Focuses the first widget that can be pressed, when none has the focus yet.</summary>
    public void SelectFirst()
    {
        if (Selected is not { IsInteractableInHierarchy: true })
        {
            SelectedIndex = -1;
            MoveRow(1);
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

    /// <summary>
    /// Enter: presses the focused widget; with none, shows the frame where the pad's would start, so the next
    /// Enter presses it (the tap key, hammered as a panel opens, only ever presses a focused one).
    /// </summary>
    internal void Confirm()
    {
        if (Selected is { } selected)
        {
            selected.PerformClick();
        }
        else if (FocusesOnOpen)
        {
            SelectFirst();
        }
    }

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

    /// <summary>Sideways (-1 left, 1 right): moves a slider, sets a switch, goes along the row, or to the nearest widget that way.</summary>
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
                if (!MoveAlongRow(direction))
                {
                    MoveAcross(direction);
                }

                break;
        }
    }

    /// <summary>
    /// Up and Down: to the next row with a widget that can be pressed, onto its entry, else its widget nearest
    /// the focus across (so a column of buttons keeps its column), wrapping round.
    /// </summary>
    internal void MoveRow(int direction)
    {
        int count = _rows.Count;
        int row = SelectedIndex < 0 ? (direction > 0 ? -1 : count) : _rowOf[SelectedIndex];
        for (int tried = 0; tried < count; tried++)
        {
            row = ((row + direction) % count + count) % count;
            int landing = LandingIn(row);
            if (landing >= 0)
            {
                Select(landing);
                return;
            }
        }
    }

    private int LandingIn(int row)
    {
        if (_rows[row].Entry?.Invoke() is { IsInteractableInHierarchy: true } entry && _items.IndexOf(entry) is var index && index >= 0 && _rowOf[index] == row)
        {
            return index;
        }

        float? from = Selected?.SceneObject.GetComponent<RectTransform>()?.GetCanvasRect().Center.X;
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < _items.Count; i++)
        {
            if (_rowOf[i] != row || !_items[i].IsInteractableInHierarchy)
            {
                continue;
            }

            float distance = from is { } x && _items[i].SceneObject.GetComponent<RectTransform>() is { } rect ? MathF.Abs(rect.GetCanvasRect().Center.X - x) : 0f;
            if (best < 0 || distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }

    // Left and Right in a row of several widgets go along it and stop at its ends; in a row of tabs they open
    // the tab they reach. False when the row has no other widget, for the caller to look across the panel.
    private bool MoveAlongRow(int direction)
    {
        int row = _rowOf[SelectedIndex];
        bool alone = true;
        for (int i = 0; i < _items.Count && alone; i++)
        {
            alone = i == SelectedIndex || _rowOf[i] != row || !_items[i].IsInteractableInHierarchy;
        }

        if (alone)
        {
            return false;
        }

        for (int i = SelectedIndex + direction; i >= 0 && i < _items.Count && _rowOf[i] == row; i += direction)
        {
            if (_items[i].IsInteractableInHierarchy)
            {
                Select(i);
                if (_rows[row].IsTabs)
                {
                    _items[i].PerformClick();
                }

                break;
            }
        }

        return true;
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
