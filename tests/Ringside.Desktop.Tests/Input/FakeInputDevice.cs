using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.Input;

namespace Ringside.Desktop.Tests.Input;

/// <summary>
/// A window's input played back poll by poll: each <see cref="Poll"/> takes the next scripted state, whose key and
/// character queues, like raylib's, last until the poll after it.
/// </summary>
internal sealed class FakeInputDevice : IInputDevice
{
    private readonly Queue<PollState> _script = new();
    private PollState _now = new(Vector2.Zero, false);
    private int _nextKey;
    private int _nextChar;
    private int _nextChange;

    public Vector2 MousePosition => _now.Mouse;

    public bool IsMouseDown => _now.MouseDown;

    public bool IsCloseRequested => _now.CloseRequested;

    /// <summary>Polls taken so far.</summary>
    public int Polls { get; private set; }

    /// <summary>Adds one poll's state to the script.</summary>
    public FakeInputDevice Then(PollState state)
    {
        _script.Enqueue(state);
        return this;
    }

    public void Poll()
    {
        Polls++;
        _now = _script.Count > 0 ? _script.Dequeue() : _now with { Pressed = [], Typed = "", Repeated = [], CloseRequested = false, MouseChanges = [] };
        _nextKey = 0;
        _nextChange = 0;
        _nextChar = 0;
    }

    public bool IsKeyDown(KeyboardKey key) => Array.IndexOf(_now.Held, key) >= 0;

    public bool IsKeyRepeated(KeyboardKey key) => Array.IndexOf(_now.Repeated, key) >= 0;

    public KeyboardKey NextKeyPressed() => _nextKey < _now.Pressed.Length ? _now.Pressed[_nextKey++] : KeyboardKey.Null;

    public int NextMouseChange() => _nextChange < _now.MouseChanges.Length ? _now.MouseChanges[_nextChange++] : 0;

    public int NextCharPressed() => _nextChar < _now.Typed.Length ? _now.Typed[_nextChar++] : 0;
}
