using System.Numerics;
using Raylib_cs;
using Ringside.Engine.Input;

namespace Ringside.Desktop.Input;

/// <summary>
/// Reads the gamepad through raylib: the pad in use while it stays plugged in, else the first one found, so a
/// pad plugged in or out while playing is picked up or let go of on the next poll. Presses seen at any poll
/// are kept until the frame's reading goes to the engine.
/// </summary>
internal sealed class GamepadReader
{
    private const int PadSlots = 4;

    private static readonly (GamepadButton Raylib, PadButton Engine)[] ButtonMap =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
    ];

    private int _pad = -1;
    private PadButton _held;
    private PadButton _pressed;
    private Vector2 _stick;

    /// <summary>Samples the pad; call after each of raylib's input polls.</summary>
    public void Poll()
    {
        int pad = FindPad();
        if (pad != _pad)
        {
            _pad = pad;
            _held = PadButton.None;
            _pressed = PadButton.None;
            _stick = Vector2.Zero;
        }

        if (pad < 0)
        {
            return;
        }

        var held = PadButton.None;
        for (int i = 0; i < ButtonMap.Length; i++)
        {
            if (Raylib.IsGamepadButtonDown(pad, ButtonMap[i].Raylib))
            {
                held |= ButtonMap[i].Engine;
            }
        }

        _pressed |= held & ~_held;
        _held = held;
        _stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
    }

    /// <summary>Samples once more and hands the frame's reading to the engine.</summary>
    public void Feed(InputRouter input)
    {
        Poll();
        input.Pad.Feed(new GamepadState(_pad >= 0, _held, _pressed, _stick));
        _pressed = PadButton.None;
    }

    private int FindPad()
    {
        if (_pad >= 0 && Raylib.IsGamepadAvailable(_pad))
        {
            return _pad;
        }

        for (int i = 0; i < PadSlots; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                return i;
            }
        }

        return -1;
    }
}
