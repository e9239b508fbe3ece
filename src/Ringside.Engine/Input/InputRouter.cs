using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.Runtime;
using Ringside.Engine.UI;

namespace Ringside.Engine.Input;

/// <summary>
/// Queues pointer, key and text input and routes it once per frame, in the order it came: a press goes to the
/// top-most interactable widget under the pointer (an image that catches presses but is not a widget still
/// stops it there), else to the nearest 3D collider the camera ray hits, else to the scene's tap surfaces.
/// The release clicks the pressed widget when it is still under the pointer. Keys raise
/// <see cref="KeyPressed"/>; text, Backspace and Enter go to the focused text field; the tap key (Space
/// unless <see cref="TapKey"/> says otherwise) taps the tap surfaces (never a button) unless a text field
/// has the focus; the arrows and Tab move the focus and Enter presses it. Pad buttons come through
/// <see cref="Pad"/>: the D-pad moves the focus, A presses it (or taps when nothing has it and no panel is
/// open), B works as Esc in a panel. Pointer moves drag the scroll view under the press and the wheel scrolls
/// the one under the pointer. Screen positions are in window pixels. Colliders are clicked and tap surfaces
/// tapped on the press; widgets on the release.
/// </summary>
public sealed partial class InputRouter : IWidgetInput
{
    private static readonly Predicate<TapSurface> IsDestroyedSurface = s => s.IsDestroyed;
    private static readonly Predicate<KeyboardNavigation> IsDestroyedHolder = h => h.IsDestroyed;

    private readonly HostContext _host;
    private readonly UiTraversal _traversal = new();
    private readonly List<Collider> _colliders = [];
    private readonly List<TapSurface> _surfaces = [];
    private readonly List<TapSurface> _allSurfaces = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<KeyboardNavigation> _keyboardHolders = [];
    private List<InputEvent> _queue = [];
    private List<InputEvent> _routing = [];
    private Selectable? _pressed;
    private Action<Key>? _keyCapture;
    private ScrollRect? _dragScroll;
    private Vector2 _dragStartPointer;
    private float _dragStartPosition;

    internal InputRouter(HostContext host)
    {
        _host = host;
        Pad = new GamepadInput(this, host.Clock);
    }

    /// <summary>Raised for every key press, after a focused text field has had it.</summary>
    public event Action<Key>? KeyPressed;

    /// <summary>Raised for every pad button press (directions included), after the focus has had it.</summary>
    public event Action<PadButton>? PadPressed;

    /// <summary>Raised when a pad is plugged in (true) or out (false).</summary>
    public event Action<bool>? PadConnectionChanged;

    /// <summary>The gamepad: the desktop feeds it a reading once a frame, tests a fake one.</summary>
    public GamepadInput Pad { get; }

    /// <summary>The key that taps; Space unless the player chose another.</summary>
    public Key TapKey { get; set; } = Key.Space;

    /// <summary>True while the next key press is kept for <see cref="CaptureNextKey"/>.</summary>
    public bool IsCapturingKey => _keyCapture is not null;

    /// <summary>The text field that receives typed text, or null.</summary>
    public TextField? FocusedField { get; private set; }

    /// <summary>The widget held by the pointer, or null.</summary>
    public Selectable? PressedWidget => _pressed;

    /// <summary>Where the pointer was last pressed or released, in canvas units.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True between a routed press and its release.</summary>
    public bool IsPointerDown { get; private set; }

    /// <summary>True while a press has turned into a drag of a scroll view.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Number of inputs waiting for the next <see cref="Dispatch"/>.</summary>
    public int PendingCount => _queue.Count;

    /// <summary>Routes everything queued since the last frame. Input queued while routing waits a frame.</summary>
    public void Dispatch()
    {
        DropStaleTargets();
        if (_queue.Count == 0)
        {
            TrackFocus();
            return;
        }

        (_queue, _routing) = (_routing, _queue);
        try
        {
            for (int i = 0; i < _routing.Count; i++)
            {
                Route(_routing[i]);
            }
        }
        finally
        {
            _routing.Clear();
        }

        TrackFocus();
    }

    /// <summary>Queues a pointer press at <paramref name="screen"/> (window pixels).</summary>
    public void QueuePointerDown(Vector2 screen) => _queue.Add(new InputEvent(InputEventKind.PointerDown, screen, default, null));

    /// <summary>Queues a pointer release at <paramref name="screen"/> (window pixels).</summary>
    public void QueuePointerUp(Vector2 screen) => _queue.Add(new InputEvent(InputEventKind.PointerUp, screen, default, null));

    /// <summary>Queues a pointer move to <paramref name="screen"/> (window pixels); only drags use it.</summary>
    public void QueuePointerMove(Vector2 screen) => _queue.Add(new InputEvent(InputEventKind.PointerMove, screen, default, null));

    /// <summary>
    /// Queues a mouse wheel turn at <paramref name="screen"/>: positive <paramref name="notches"/> turn the wheel
    /// away from the player, which scrolls the view under the pointer back towards its top.
    /// </summary>
    public void QueueScroll(Vector2 screen, float notches) =>
        _queue.Add(new InputEvent(InputEventKind.Scroll, screen, default, null, notches));

    /// <summary>Queues a key press.</summary>
    public void QueueKey(Key key) => _queue.Add(new InputEvent(InputEventKind.Key, default, key, null));

    /// <summary>Queues a pad button press (a direction for the stick's too).</summary>
    public void QueuePad(PadButton button) => _queue.Add(new InputEvent(InputEventKind.Pad, default, default, null, 0f, button));

    /// <summary>Queues a pad plugged in or out.</summary>
    internal void QueuePadConnection(bool connected) =>
        _queue.Add(new InputEvent(InputEventKind.PadConnection, default, default, null, connected ? 1f : 0f));

    /// <summary>
    /// Hands the next key press to <paramref name="onKey"/> alone (nothing taps, moves or closes on it): for
    /// choosing a key. Null cancels a capture.
    /// </summary>
    public void CaptureNextKey(Action<Key>? onKey) => _keyCapture = onKey;

    /// <summary>Queues typed text (one or more characters).</summary>
    public void QueueText(string text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            _queue.Add(new InputEvent(InputEventKind.Text, default, default, text));
        }
    }

    /// <summary>Moves the keyboard focus (null blurs), telling the old and the new field.</summary>
    internal void SetFocus(TextField? field)
    {
        var old = FocusedField;
        if (old == field)
        {
            return;
        }

        FocusedField = field;
        if (old is not null && !old.IsDestroyed)
        {
            old.FocusChanged(false);
        }

        field?.FocusChanged(true);
    }

    private static Selectable? WidgetAbove(SceneObject hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            var widget = o.GetComponent<Selectable>();
            if (widget is not null && widget.Enabled)
            {
                return widget;
            }
        }

        return null;
    }

    private static ScrollRect? ScrollAbove(SceneObject hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            var scroll = o.GetComponent<ScrollRect>();
            if (scroll is not null && scroll.IsActiveAndEnabled)
            {
                return CanvasGroup.AllowsInput(o) ? scroll : null;
            }
        }

        return null;
    }

    private static void CollectActive<T>(Scene? scene, List<T> into)
        where T : Component
    {
        if (scene is null)
        {
            return;
        }

        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            CollectActive(roots[i], into);
        }
    }

    private static void CollectActive<T>(SceneObject node, List<T> into)
        where T : Component
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && match.IsActiveAndEnabled)
            {
                into.Add(match);
            }
        }

        var transform = node.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            CollectActive(transform.GetChild(i).SceneObject, into);
        }
    }

    private void Route(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.PointerDown:
                PointerUsed();
                PointerDown(input.Screen);
                break;
            case InputEventKind.PointerUp:
                PointerUp(input.Screen);
                break;
            case InputEventKind.PointerMove:
                PointerMove(input.Screen);
                break;
            case InputEventKind.Scroll:
                PointerUsed();
                Scroll(input.Screen, input.Amount);
                break;
            case InputEventKind.Key when _keyCapture is { } capture:
                LastDevice = InputDevice.Keyboard;
                _keyCapture = null;
                capture(input.Key);
                break;
            case InputEventKind.Key:
                LastDevice = InputDevice.Keyboard;
                ModalsOpenBeforeKey = _host.Scenes.Active?.OpenModalCount ?? 0;
                KeyDown(input.Key);
                break;
            case InputEventKind.Text:
                LastDevice = InputDevice.Keyboard;
                TypeText(input.Text!);
                break;
            case InputEventKind.Pad:
                PadDown(input.Button);
                break;
            case InputEventKind.PadConnection:
                PadConnectionChanged?.Invoke(input.Amount > 0f);
                break;
        }
    }

    // The mouse takes over: the focus frame of the screen's own buttons goes away.
    private void PointerUsed()
    {
        LastDevice = InputDevice.Pointer;
        _keyboardWalks = false;
        _focusBeforePanel = null;
        SetFocused(null);
    }

    private void PointerDown(Vector2 screen)
    {
        var point = CanvasScaler.ScreenToCanvas(screen, _host.Viewport, _host.UiZoom);
        PointerPosition = point;
        IsPointerDown = true;
        _pressed?.CancelPress();
        _pressed = null;
        EndDrag();

        _traversal.Collect(_host);
        int hit = _traversal.HitTest(point);
        if (hit >= 0)
        {
            BeginDragCandidate(ScrollAbove(_traversal[hit].SceneObject), point);
            var widget = WidgetAbove(_traversal[hit].SceneObject);
            if (FocusedField is not null && widget != FocusedField)
            {
                SetFocus(null);
            }

            if (widget is not null && widget.IsInteractableInHierarchy)
            {
                _pressed = widget;
                widget.PointerDown();
                widget.PointerAt(point);
            }

            return;
        }

        SetFocus(null);
        if (!ClickCollider(screen))
        {
            TapSurfaces(point);
        }
    }

    private void PointerUp(Vector2 screen)
    {
        var point = CanvasScaler.ScreenToCanvas(screen, _host.Viewport, _host.UiZoom);
        PointerPosition = point;
        IsPointerDown = false;
        EndDrag();
        var pressed = _pressed;
        _pressed = null;
        if (pressed is null)
        {
            return;
        }

        bool over = false;
        if (pressed.IsActiveAndEnabled)
        {
            _traversal.Collect(_host);
            int hit = _traversal.HitTest(point);
            over = hit >= 0 && WidgetAbove(_traversal[hit].SceneObject) == pressed;
        }

        pressed.PointerUp(over);
    }

    private void PointerMove(Vector2 screen)
    {
        var point = CanvasScaler.ScreenToCanvas(screen, _host.Viewport, _host.UiZoom);
        PointerPosition = point;
        if (IsPointerDown && _pressed is { } held && held.IsActiveAndEnabled)
        {
            held.PointerAt(point);
        }

        var scroll = _dragScroll;
        if (!IsPointerDown || scroll is null)
        {
            return;
        }

        if (!scroll.IsActiveAndEnabled)
        {
            EndDrag();
            return;
        }

        float travelled = point.Y - _dragStartPointer.Y;
        if (!IsDragging && MathF.Abs(travelled) > scroll.DragThreshold)
        {
            IsDragging = true;
            _pressed?.CancelPress();
            _pressed = null;
        }

        if (IsDragging)
        {
            scroll.Position = _dragStartPosition - travelled;
        }
    }

    private void Scroll(Vector2 screen, float notches)
    {
        var point = CanvasScaler.ScreenToCanvas(screen, _host.Viewport, _host.UiZoom);
        _traversal.Collect(_host);
        int hit = _traversal.HitTest(point);
        var scroll = hit >= 0 ? ScrollAbove(_traversal[hit].SceneObject) : null;
        scroll?.ScrollBy(-notches * scroll.WheelStep);
    }

    private void BeginDragCandidate(ScrollRect? scroll, Vector2 point)
    {
        _dragScroll = scroll;
        _dragStartPointer = point;
        _dragStartPosition = scroll?.Position ?? 0f;
    }

    private void EndDrag()
    {
        _dragScroll = null;
        IsDragging = false;
    }

    private void KeyDown(Key key)
    {
        var field = FocusedField;
        if (field is not null && field.IsActiveAndEnabled)
        {
            if (key == Key.Backspace)
            {
                field.DeleteBack();
            }
            else if (key == Key.Enter)
            {
                field.Submit();
            }
        }
        else if (KeyboardHolder() is { } panel)
        {
            // A panel that holds the keyboard takes the tap key too, so it never taps the scene behind.
            if (key != TapKey || panel.Selected is not null)
            {
                KeyboardWalked();
            }

            WalkPanel(panel, key);
        }
        else if (key == Key.Space && OpenPanels > 0 && PressFocused())
        {
            // In an open panel Space presses the focused button, as it does in one that holds the keyboard.
            KeyboardWalked();
        }
        else if (key == TapKey)
        {
            _keyboardWalks = false;
            var size = CanvasScaler.CanvasSize(_host.Viewport, _host.UiZoom);
            TapSurfaces(size * 0.5f);
        }
        else if (key is Key.Up or Key.Down or Key.Left or Key.Right or Key.Tab)
        {
            KeyboardWalked();
            Navigate(key);
        }
        else if (key == Key.Enter)
        {
            KeyboardWalked();
            if (!PressFocused() && !PressDefault() && OpenPanels > 0)
            {
                _ = AutoFocus(force: true);
            }
        }

        if (key == Key.Escape)
        {
            PressBackButton();
        }

        KeyPressed?.Invoke(key);
    }

    /// <summary>
    /// How many modal panels were open when the key being handled arrived: a listener can tell "no panel was
    /// open" even after an earlier listener closed one for the same key.
    /// </summary>
    public int ModalsOpenBeforeKey { get; private set; }

    /// <summary>The panel that holds the keyboard now: the one enabled last that is still enabled.</summary>
    public KeyboardNavigation? KeyboardHolder()
    {
        for (int i = _keyboardHolders.Count - 1; i >= 0; i--)
        {
            var holder = _keyboardHolders[i];
            if (holder.IsActiveAndEnabled && !holder.IsDestroyed)
            {
                return holder;
            }

            _keyboardHolders.RemoveAt(i);
        }

        return null;
    }

    internal void HoldKeyboard(KeyboardNavigation panel)
    {
        _keyboardHolders.Remove(panel);
        _keyboardHolders.Add(panel);
    }

    internal void ReleaseKeyboard(KeyboardNavigation panel) => _keyboardHolders.Remove(panel);

    void IWidgetInput.SetFocus(TextField? field) => SetFocus(field);

    void IWidgetInput.HoldKeyboard(KeyboardNavigation panel) => HoldKeyboard(panel);

    void IWidgetInput.ReleaseKeyboard(KeyboardNavigation panel) => ReleaseKeyboard(panel);

    void IWidgetInput.DefaultFocusShown(bool shown) => DefaultFocusShown(shown);

    // The keys of a panel that holds the keyboard: Up and Down walk its rows, Tab its widgets one by one, Enter or
    // Space presses the focused one, Left and Right move a slider, set a switch, go along the row or to the nearest
    // widget that way.
    private static void WalkPanel(KeyboardNavigation panel, Key key)
    {
        switch (key)
        {
            case Key.Tab:
                panel.Move(1);
                break;
            case Key.Down:
                panel.MoveRow(1);
                break;
            case Key.Up:
                panel.MoveRow(-1);
                break;
            case Key.Enter:
                panel.Confirm();
                break;
            case Key.Space:
                panel.PressSelected();
                break;
            case Key.Left:
                panel.Adjust(-1);
                break;
            case Key.Right:
                panel.Adjust(1);
                break;
        }
    }

    private void TypeText(string text)
    {
        var field = FocusedField;
        if (field is not null && field.IsActiveAndEnabled)
        {
            field.InsertText(text);
        }
    }

    private bool ClickCollider(Vector2 screen)
    {
        var camera = FindCamera();
        if (camera is null)
        {
            return false;
        }

        CollectColliders();
        var ray = camera.ScreenPointToRay(screen, _host.Viewport);
        Collider? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        for (int i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i].Raycast(ray, out float distance) && distance < nearestDistance)
            {
                nearest = _colliders[i];
                nearestDistance = distance;
            }
        }

        nearest?.RaiseClicked();
        return nearest is not null;
    }

    internal void AddSurface(TapSurface surface) => _allSurfaces.Add(surface);

    /// <summary>
    /// Lets go of every object of an unloaded scene the router still knows: its tap surfaces (dropped
    /// otherwise only by the next tap, so loads without a blow between them would keep every scene), the
    /// press, focus, drag and keyboard holders, and the scratch lists of the last routing.
    /// </summary>
    internal void ForgetDestroyed()
    {
        DropStaleTargets();
        if (_dragScroll is { IsDestroyed: true })
        {
            EndDrag();
        }

        _allSurfaces.RemoveAll(IsDestroyedSurface);
        _keyboardHolders.RemoveAll(IsDestroyedHolder);
        _surfaces.Clear();
        _colliders.Clear();
        _cameras.Clear();
        _traversal.Clear();
    }

    // Taps go to the surfaces in the order a walk of the active scene, then the persistent one, meets them;
    // every surface is known from its creation, so the scenes need not be walked.
    private void TapSurfaces(Vector2 canvasPoint)
    {
        _allSurfaces.RemoveAll(IsDestroyedSurface);
        _surfaces.Clear();
        AddSurfacesOf(_host.Scenes.Active);
        AddSurfacesOf(_host.Scenes.Persistent);
        for (int i = 0; i < _surfaces.Count; i++)
        {
            _surfaces[i].RaiseTapped(canvasPoint);
        }
    }

    private void AddSurfacesOf(Scene? scene)
    {
        if (scene is null)
        {
            return;
        }

        int first = _surfaces.Count;
        for (int i = 0; i < _allSurfaces.Count; i++)
        {
            var surface = _allSurfaces[i];
            if (surface.SceneObject.Scene == scene && surface.IsActiveAndEnabled && !surface.SceneObject.IsDestroyed)
            {
                // Insertion sort: the list is short and this keeps it free of allocation.
                int at = _surfaces.Count;
                while (at > first && HierarchyOrder.Compare(_surfaces[at - 1], surface) > 0)
                {
                    at--;
                }

                _surfaces.Insert(at, surface);
            }
        }
    }

    private Camera? FindCamera()
    {
        _cameras.Clear();
        CollectActive(_host.Scenes.Active, _cameras);
        if (_cameras.Count == 0)
        {
            CollectActive(_host.Scenes.Persistent, _cameras);
        }

        return _cameras.Count > 0 ? _cameras[0] : null;
    }

    private void CollectColliders()
    {
        _colliders.Clear();
        CollectActive(_host.Scenes.Active, _colliders);
        CollectActive(_host.Scenes.Persistent, _colliders);
    }

    private void DropStaleTargets()
    {
        if (_pressed is not null && !_pressed.IsActiveAndEnabled)
        {
            _pressed.CancelPress();
            _pressed = null;
        }

        if (FocusedField is not null && !FocusedField.IsActiveAndEnabled)
        {
            FocusedField = null;
        }
    }
}
