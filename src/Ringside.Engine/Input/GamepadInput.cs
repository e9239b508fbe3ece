using Ringside.Engine.Time;

namespace Ringside.Engine.Input;

/// <summary>
/// Turns one gamepad reading a frame into queued pad presses: A, B and Start on their press; a direction from
/// the D-pad or the left stick (past <see cref="DeadZone"/>) at once, then again every
/// <see cref="RepeatInterval"/> once held for <see cref="RepeatDelay"/>. A pad plugged in or out is queued
/// too; buttons already held when a pad arrives do nothing until they are pressed again.
/// </summary>
public sealed class GamepadInput
{
    /// <summary>How far the stick must lean (0 to 1) before it counts as a direction.</summary>
    public const float DeadZone = 0.5f;

    /// <summary>Seconds a direction is held before it repeats.</summary>
    public const float RepeatDelay = 0.4f;

    /// <summary>Seconds between repeats of a held direction.</summary>
    public const float RepeatInterval = 0.12f;

    private const PadButton Directions = PadButton.Up | PadButton.Down | PadButton.Left | PadButton.Right;
    private static readonly PadButton[] Actions = [PadButton.A, PadButton.B, PadButton.Start];
    private static readonly PadButton[] DirectionOrder = [PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right];

    private readonly InputRouter _router;
    private readonly Clock _clock;
    private PadButton _held;
    private PadButton _direction;
    private double _nextRepeat;

    internal GamepadInput(InputRouter router, Clock clock)
    {
        _router = router;
        _clock = clock;
    }

    /// <summary>True while a pad is plugged in.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>Takes this frame's reading (the desktop reads the pad, tests feed a fake one).</summary>
    public void Feed(in GamepadState state)
    {
        if (state.Connected != IsConnected)
        {
            IsConnected = state.Connected;
            _router.QueuePadConnection(state.Connected);
            _held = state.Connected ? state.Held : PadButton.None;
            _direction = state.Connected ? DirectionOf(state) : PadButton.None;
            _nextRepeat = double.PositiveInfinity;
            return;
        }

        if (!state.Connected)
        {
            return;
        }

        var pressed = state.Pressed | (state.Held & ~_held);
        _held = state.Held;
        foreach (var action in Actions)
        {
            if ((pressed & action) != 0)
            {
                _router.QueuePad(action);
            }
        }

        FeedDirection(state, pressed);
    }

    private void FeedDirection(in GamepadState state, PadButton pressed)
    {
        var direction = DirectionOf(state);
        double now = _clock.RealTimePrecise;

        // A D-pad tap shorter than a frame is never seen held; its press still moves once.
        var tapped = pressed & Directions & ~direction;
        foreach (var one in DirectionOrder)
        {
            if ((tapped & one) != 0)
            {
                _router.QueuePad(one);
            }
        }

        if (direction != _direction)
        {
            _direction = direction;
            if (direction != PadButton.None)
            {
                _router.QueuePad(direction);
                _nextRepeat = now + RepeatDelay;
            }
        }
        else if (direction != PadButton.None && now >= _nextRepeat)
        {
            _router.QueuePad(direction);

            _nextRepeat += RepeatInterval;
            if (_nextRepeat <= now)
            {
                // After a long frame the repeats go on from now instead of catching up in a burst.
                _nextRepeat = now + RepeatInterval;
            }
        }
    }

    // The D-pad wins over the stick; of two directions held at once the first in DirectionOrder counts.
    private static PadButton DirectionOf(in GamepadState state)
    {
        foreach (var one in DirectionOrder)
        {
            if ((state.Held & one) != 0)
            {
                return one;
            }
        }

        var stick = state.LeftStick;
        float x = MathF.Abs(stick.X);
        float y = MathF.Abs(stick.Y);
        if (!float.IsFinite(x) || !float.IsFinite(y) || MathF.Max(x, y) < DeadZone)
        {
            return PadButton.None;
        }

        return y >= x
            ? (stick.Y < 0f ? PadButton.Up : PadButton.Down)
            : (stick.X < 0f ? PadButton.Left : PadButton.Right);
    }
}
