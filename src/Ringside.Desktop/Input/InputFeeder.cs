using System.Numerics;
using System.Text;
using Raylib_cs;
using Ringside.Engine.Input;

namespace Ringside.Desktop.Input;

/// <summary>Moves raylib's mouse, key and typed-character events into the host's input queue once a frame.</summary>
internal sealed class InputFeeder
{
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

    private readonly char[] _typed = new char[64];
    private readonly GamepadReader _pad = new();
    private Vector2 _lastMouse = new(float.NaN, float.NaN);

    /// <summary>Queues this frame's input; returns true when F11 asked for a fullscreen toggle.</summary>
    public bool Feed(InputRouter input)
    {
        var mouse = Raylib.GetMousePosition();
        FeedMove(input, mouse);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.QueuePointerDown(mouse);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.QueuePointerUp(mouse);
        }

        bool toggleFullscreen = false;
        for (int i = 0; i < KeyMap.Length; i++)
        {
            var (key, engineKey, repeats) = KeyMap[i];
            if (Raylib.IsKeyPressed(key) || (repeats && Raylib.IsKeyPressedRepeat(key)))
            {
                input.QueueKey(engineKey);
                toggleFullscreen |= engineKey == Key.F11;
            }
        }

        FeedText(input);
        _pad.Feed(input);
        return toggleFullscreen;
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

    private void FeedText(InputRouter input)
    {
        int count = 0;
        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (count + 2 > _typed.Length || codepoint > 0x10FFFF || codepoint is >= 0xD800 and <= 0xDFFF)
            {
                continue;
            }

            count += new Rune(codepoint).EncodeToUtf16(_typed.AsSpan(count));
        }

        if (count > 0)
        {
            // Only on frames with typing, so the string costs nothing while idle.
            input.QueueText(new string(_typed, 0, count));
        }
    }
}
