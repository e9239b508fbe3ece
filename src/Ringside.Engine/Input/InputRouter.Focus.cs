using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Engine.Input;

// The focus that the arrow keys, Tab and the pad move through every widget a press could reach now (a panel
// that holds the keyboard keeps its own), what Enter and the pad's A press, and what Esc and B close.
public sealed partial class InputRouter
{
    // A pad waits this long for a new panel's main button to become reachable before it focuses another.
    private const double DefaultFocusWait = 0.5;

    private readonly List<Selectable> _reachable = [];
    private readonly List<UiRect> _reachableRects = [];
    private Selectable? _focused;
    private Selectable? _focusBeforePanel;
    private int _panelsSeen;
    private bool _focusWanted;
    private double _focusWantedSince;
    private int _defaultsShown;
    private bool _defaultRefused;

    // The keyboard's last key walked the focus or pressed a button (not the tap key tapping): a panel it
    // opens gets the focus at once, as under the pad, so the next Enter finds its button.
    private bool _keyboardWalks;

    /// <summary>The widget the arrows or the pad moved to while no panel holds the keyboard, or null.</summary>
    public Selectable? Focused => _focused;

    /// <summary>The widget Enter or the pad's A would press: the keyboard-holding panel's focus, else <see cref="Focused"/>.</summary>
    public Selectable? FocusTarget => KeyboardHolder() is { } panel ? panel.Selected : _focused;

    /// <summary>The kind of input the player used last.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>True while the pad was the last input and is still plugged in: the game shows its button hints.</summary>
    public bool ShowsPadHints => LastDevice == InputDevice.Pad && Pad.IsConnected;

    /// <summary>A <see cref="DefaultFocus"/> was enabled (true) or disabled.</summary>
    internal void DefaultFocusShown(bool shown)
    {
        _defaultsShown += shown ? 1 : -1;
        if (shown)
        {
            _defaultRefused = false;
            WantFocus();
        }
    }

    private int OpenPanels => (_host.Scenes.Active?.OpenModalCount ?? 0) + _host.Scenes.Persistent.OpenModalCount;

    /// <summary>Moves the focus to <paramref name="widget"/> (null drops it) and frames it.</summary>
    public void SetFocused(Selectable? widget)
    {
        if (widget == _focused)
        {
            return;
        }

        if (_focused is not null)
        {
            FocusFrame.Show(_focused, false);
        }

        _focused = widget;
        if (widget is not null)
        {
            FocusFrame.Show(widget, true);
        }
    }

    private static Vector2 DirectionOf(Key key) => key switch
    {
        Key.Up => -Vector2.UnitY,
        Key.Down => Vector2.UnitY,
        Key.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    private static Key KeyOf(PadButton direction) => direction switch
    {
        PadButton.Up => Key.Up,
        PadButton.Down => Key.Down,
        PadButton.Left => Key.Left,
        _ => Key.Right,
    };

    private void PadDown(PadButton button)
    {
        LastDevice = InputDevice.Pad;
        WantFocus();
        switch (button)
        {
            case PadButton.A:
                PadConfirm();
                break;
            case PadButton.B:
                PadBack();
                break;
            case PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right:
                _defaultRefused = false;
                NavigateFromPad(KeyOf(button));
                break;
        }

        PadPressed?.Invoke(button);
    }

    private void NavigateFromPad(Key key)
    {
        if (KeyboardHolder() is { } panel)
        {
            WalkPanel(panel, key);
        }
        else
        {
            Navigate(key);
        }
    }

    // A presses what has the focus; behind an open panel it never taps, it only finds the panel's focus.
    private void PadConfirm()
    {
        if (KeyboardHolder() is { } panel)
        {
            if (panel.Selected is { } selected)
            {
                selected.PerformClick();
            }
            else if (panel.FocusesOnOpen)
            {
                panel.SelectFirst();
            }
        }
        else if (!PressFocused() && (_defaultRefused || !PressDefault()))
        {
            if (OpenPanels > 0)
            {
                _ = AutoFocus(force: true);
            }
            else
            {
                TapSurfaces(CanvasScaler.CanvasSize(_host.Viewport, _host.UiZoom) * 0.5f);
            }
        }
    }

    // B works as Esc while a panel is open; with none it hands A back to tapping.
    private void PadBack()
    {
        if (OpenPanels > 0)
        {
            ModalsOpenBeforeKey = _host.Scenes.Active?.OpenModalCount ?? 0;
            KeyDown(Key.Escape);
        }
        else
        {
            // Left alone until the player moves again, or a screen's main button would take it straight back.
            _defaultRefused = true;
            SetFocused(null);
        }
    }

    private void Navigate(Key key)
    {
        CollectReachable();
        if (_reachable.Count == 0)
        {
            return;
        }

        int from = _focused is null ? -1 : _reachable.IndexOf(_focused);
        int next;
        if (key == Key.Tab)
        {
            next = SpatialNavigation.NextInReadingOrder(from, _reachableRects);
        }
        else if (from < 0)
        {
            next = DefaultIndex();
            if (next < 0)
            {
                next = SpatialNavigation.Edge(DirectionOf(key), _reachableRects);
            }
        }
        else
        {
            next = SpatialNavigation.Nearest(_reachableRects[from], DirectionOf(key), _reachableRects, from);
        }

        if (next >= 0)
        {
            SetFocused(_reachable[next]);
        }
    }

    private bool PressFocused()
    {
        var focused = _focused;
        if (focused is null || focused.IsDestroyed)
        {
            return false;
        }

        _traversal.Collect(_host);
        if (ReachOf(focused, _traversal.IndexOf(focused.SceneObject)) != WidgetReach.Reachable)
        {
            return false;
        }

        focused.PerformClick();
        return true;
    }

    // With no focus shown, Enter and A press the screen's main button at once rather than only frame it.
    private bool PressDefault()
    {
        CollectReachable();
        int main = DefaultIndex();
        if (main < 0)
        {
            return false;
        }

        _reachable[main].PerformClick();
        return true;
    }

    private void PressBackButton()
    {
        if (OpenPanels == 0)
        {
            return;
        }

        CollectReachable();
        for (int i = _reachable.Count - 1; i >= 0; i--)
        {
            if (_reachable[i].SceneObject.GetComponent<BackButton>() is { Enabled: true })
            {
                _reachable[i].PerformClick();
                return;
            }
        }
    }

    // Once a frame: the focus leaves what can no longer be pressed, steps aside while panels come and go
    // (and comes back when the last one closes), and a pad focuses an open panel's main button by itself.
    private void TrackFocus()
    {
        int panels = OpenPanels;
        if (panels != _panelsSeen)
        {
            if (_panelsSeen == 0)
            {
                _focusBeforePanel = _focused;
                SetFocused(null);
            }
            else if (panels == 0)
            {
                var before = _focusBeforePanel;
                _focusBeforePanel = null;
                SetFocused(before is { IsDestroyed: false, IsInteractableInHierarchy: true } ? before : null);
            }
            else
            {
                SetFocused(null);
            }

            _panelsSeen = panels;
            _defaultRefused = false;
            WantFocus();
        }

        if (_focused is not null && (_focused.IsDestroyed || !_focused.IsInteractableInHierarchy))
        {
            SetFocused(null);
            WantFocus();
        }

        // A panel opened from the keyboard or under the pad focuses its main button by itself; outside panels
        // only a marked main button does, under the pad alone: with none the pad's A taps.
        if (_focusWanted && KeyboardWalksInPanel(panels))
        {
            _focusWanted = !AutoFocus(force: FocusWaited);
        }
        else if (_focusWanted && ShowsPadHints && (panels > 0 || (_defaultsShown > 0 && !_defaultRefused)))
        {
            _focusWanted = !AutoFocus(force: FocusWaited && panels > 0) && (panels > 0 || _defaultsShown > 0);
        }
    }

    private bool FocusWaited => _host.Clock.RealTimePrecise - _focusWantedSince >= DefaultFocusWait;

    // A press can swap one panel for another in the same frame (the pause menu for the settings), which leaves
    // the count of open panels as it was: the next frame looks for the new panel's focus all the same.
    private void KeyboardWalked()
    {
        _keyboardWalks = true;
        WantFocus();
    }

    private bool KeyboardWalksInPanel(int panels) =>
        _keyboardWalks && panels > 0 && LastDevice == InputDevice.Keyboard;

    private void WantFocus()
    {
        if (!_focusWanted)
        {
            _focusWanted = true;
            _focusWantedSince = _host.Clock.RealTimePrecise;
        }
    }

    // Focuses the top panel's main button; when forced, any of its widgets if it has none reachable.
    private bool AutoFocus(bool force)
    {
        if (KeyboardHolder() is { } panel)
        {
            if (!panel.FocusesOnOpen)
            {
                return true;
            }

            panel.SelectFirst();
            return panel.Selected is not null;
        }

        if (_focused is not null)
        {
            return true;
        }

        if (_defaultsShown == 0 && !force)
        {
            return false;
        }

        CollectReachable();
        int start = DefaultIndex();
        if (start < 0 && force)
        {
            start = SpatialNavigation.NextInReadingOrder(-1, _reachableRects);
        }

        if (start < 0)
        {
            return false;
        }

        SetFocused(_reachable[start]);
        return true;
    }

    private int DefaultIndex()
    {
        for (int i = _reachable.Count - 1; i >= 0; i--)
        {
            if (_reachable[i].SceneObject.GetComponent<DefaultFocus>() is { Enabled: true })
            {
                return i;
            }
        }

        return -1;
    }

    private void CollectReachable()
    {
        _traversal.Collect(_host);
        _reachable.Clear();
        _reachableRects.Clear();
        for (int i = 0; i < _traversal.Count; i++)
        {
            var widget = _traversal[i].SceneObject.GetComponent<Selectable>();
            if (widget is not null && ReachOf(widget, i) == WidgetReach.Reachable)
            {
                _reachable.Add(widget);
                _reachableRects.Add(VisibleOnScreen(_traversal[i]));
            }
        }
    }
}
