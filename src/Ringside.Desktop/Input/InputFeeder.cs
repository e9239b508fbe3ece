using System.Numerics;
using System.Text;
using Raylib_cs;
using Ringside.Engine.Input;

namespace Ringside.Desktop.Input;

/// <summary>
/// Moves the window's mouse, key and typed-character events into the host's input queue once a frame. The
/// frame calls <see cref="Collect"/> after every poll of the device (and may <see cref="Poll"/> it more often
/// than once a frame), so every press made between two frames reaches the game, however short.
/// </summary>
internal sealed class InputFeeder
{
    private const int MouseControl = 0;
    private const int Capacity = 128;

    private static readonly (KeyboardKey Raylib, Key Engine, bool Repeats)[] KeyMap =
    [
        (KeyboardKey.Space, Key.Space, false),
        (KeyboardKey.Escape, Key.Escape, false),
        (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.Delete, Key.Delete, true),
        (KeyboardKey.Tab, Key.Tab, false),
        (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true),
        (KeyboardKey.Up, Key.Up, true),
        (KeyboardKey.Down, Key.Down, true),
        (KeyboardKey.Home, Key.Home, false),
        (KeyboardKey.End, Key.End, false),
        (KeyboardKey.F11, Key.F11, false),
        .. LetterKeys.Map,
    ];

    private readonly IInputDevice _device;
    private readonly GamepadReader? _pad;
    private readonly PressLatch _latch = new(KeyMap.Length + 1, Capacity);
    private readonly int[] _queuedPresses = new int[KeyMap.Length];

    // Characters typed since the last frame, and for each latched event how many of them came before it,
    // so a Backspace between two letters still falls between them.
    private readonly char[] _typed = new char[64];
    private readonly int[] _typedBefore = new int[Capacity];
    private int _typedCount;
    private Vector2 _lastMouse = new(float.NaN, float.NaN);
    private bool _mouseQueued;
    private bool _pressFromState;
    private bool _stateDown;
    private bool _queuedPressBefore;

    public InputFeeder(IInputDevice device, GamepadReader? pad = null)
    {
        _device = device;
        _pad = pad;
    }

    /// <summary>True once any poll saw the window's close asked for.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Polls the device and keeps what the poll brought.</summary>
    public void Poll()
    {
        _device.Poll();
        Collect();
    }

    /// <summary>Keeps what the device's last poll brought; reading the same poll twice adds nothing.</summary>
    public void Collect()
    {
        long t = System.Diagnostics.Stopwatch.GetTimestamp();
        CloseRequested |= _device.IsCloseRequested;
        int first = _latch.Count;
        var mouse = _device.MousePosition;
        CollectMouse(mouse);
        CountQueuedKeys();
        for (int i = 0; i < KeyMap.Length; i++)
        {
            var (key, _, repeats) = KeyMap[i];
            _latch.Report(KeyControl(i), _device.IsKeyDown(key), _queuedPresses[i], mouse);
            if (repeats && _device.IsKeyRepeated(key))
            {
                _latch.Repeat(KeyControl(i), mouse);
            }
        }

        for (int i = first; i < _latch.Count; i++)
        {
            _typedBefore[i] = _typedCount;
        }

        CollectText();
        _pad?.Poll();
    }

    /// <summary>Queues everything kept since the last frame; returns true when F11 asked for a fullscreen toggle.</summary>
    public bool Feed(InputRouter input)
    {
        bool toggleFullscreen = false;
        int textFed = 0;
        for (int i = 0; i < _latch.Count; i++)
        {
            var press = _latch[i];
            if (press.Control == MouseControl)
            {
                FeedPointer(input, press);
            }
            else if (press.Down)
            {
                textFed = FeedText(input, textFed, _typedBefore[i]);
                var key = KeyMap[press.Control - 1].Engine;
                input.QueueKey(key);
                toggleFullscreen |= key == Key.F11;
            }
        }

        _latch.Clear();
        FeedText(input, textFed, _typedCount);
        _typedCount = 0;
        FeedMove(input, _device.MousePosition);
        _pad?.Feed(input);
        return toggleFullscreen;
    }

    private static int KeyControl(int keyIndex) => keyIndex + 1;

    /// <summary>
    /// The left button from the device's queue of its changes once that queue has shown it works, else from the
    /// button state. The queue's first press is the same press the state may have shown already. A press the
    /// queue never carries (a touch screen's emulated click) still counts from the state's own change.
    /// </summary>
    private void CollectMouse(Vector2 mouse)
    {
        bool queuedPress = false;
        for (int change = _device.NextMouseChange(); change != 0; change = _device.NextMouseChange())
        {
            bool pressed = change > 0;
            queuedPress |= pressed;
            if (pressed && (!_mouseQueued || _pressFromState) && _latch.IsDown(MouseControl))
            {
                // The press the state showed a poll ago, now come through the queue: its release will too.
                _mouseQueued = true;
                _pressFromState = false;
                continue;
            }

            _mouseQueued = true;
            _latch.Report(MouseControl, pressed, pressed ? 1 : 0, mouse);
        }

        bool down = _device.IsMouseDown;
        if (!_mouseQueued)
        {
            _latch.Report(MouseControl, down, 0, mouse);
        }
        else if (down && !_stateDown && !queuedPress && !_queuedPressBefore && !_latch.IsDown(MouseControl))
        {
            _pressFromState = true;
            _latch.Report(MouseControl, true, 1, mouse);
        }
        else if (!down && _pressFromState)
        {
            _pressFromState = false;
            _latch.Report(MouseControl, false, 0, mouse);
        }

        _stateDown = down;
        _queuedPressBefore = queuedPress;
    }

    private void FeedPointer(InputRouter input, LatchedPress press)
    {
        FeedMove(input, press.Position);
        if (press.Down)
        {
            input.QueuePointerDown(press.Position);
        }
        else
        {
            input.QueuePointerUp(press.Position);
        }
    }

    /// <summary>Moves are queued only when the mouse moved, so hover checks and drags see where it is.</summary>
    private void FeedMove(InputRouter input, Vector2 mouse)
    {
        if (mouse != _lastMouse)
        {
            _lastMouse = mouse;
            input.QueuePointerMove(mouse);
        }
    }

    // The key queue holds the poll's presses even when the key was let go within the same poll.
    private void CountQueuedKeys()
    {
        Array.Clear(_queuedPresses);
        for (var key = _device.NextKeyPressed(); key != KeyboardKey.Null; key = _device.NextKeyPressed())
        {
            for (int i = 0; i < KeyMap.Length; i++)
            {
                if (KeyMap[i].Raylib == key)
                {
                    _queuedPresses[i]++;
                }
            }
        }
    }

    private void CollectText()
    {
        for (int codepoint = _device.NextCharPressed(); codepoint != 0; codepoint = _device.NextCharPressed())
        {
            if (_typedCount + 2 > _typed.Length || codepoint > 0x10FFFF || codepoint is >= 0xD800 and <= 0xDFFF)
            {
                continue;
            }

            _typedCount += new Rune(codepoint).EncodeToUtf16(_typed.AsSpan(_typedCount));
        }
    }

    private int FeedText(InputRouter input, int from, int to)
    {
        if (to > from)
        {
            // Only on frames with typing, so the string costs nothing while idle.
            input.QueueText(new string(_typed, from, to - from));
        }

        return Math.Max(from, to);
    }
}
