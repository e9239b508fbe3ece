using System.Numerics;
using Raylib_cs;

namespace Ringside.Desktop.Input;

/// <summary>
/// Raylib's input. Raylib keeps only the mouse buttons' states, no queue of their presses: a click pressed and
/// released within one poll leaves no trace, so the frame polls often enough to see each state, and where the X
/// server's own queue of button events can be read, it gives every click, however short.
/// </summary>
internal sealed class RaylibInputDevice(X11RawButtons? serverButtons = null) : IInputDevice
{
    // Made once: the queue asks it for every press it reads.
    private static readonly Func<int, int, bool> PressIsOurs = IsOverWindow;

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public bool IsMouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    // Raylib keeps a close request only until the next poll, as it does a click.
    public bool IsCloseRequested => Raylib.WindowShouldClose();

    public int NextMouseChange() => serverButtons?.Next(PressIsOurs) ?? 0;

    public void Poll() => Raylib.PollInputEvents();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsKeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

    public KeyboardKey NextKeyPressed() => (KeyboardKey)Raylib.GetKeyPressed();

    public int NextCharPressed() => Raylib.GetCharPressed();

    // Over the window's own area (not its title bar or frame) and not under another window that covers it.
    private static bool IsOverWindow(int x, int y)
    {
        var origin = Raylib.GetWindowPosition();
        return Raylib.IsCursorOnScreen() && x >= origin.X && y >= origin.Y
            && x < origin.X + Raylib.GetScreenWidth() && y < origin.Y + Raylib.GetScreenHeight();
    }
}
