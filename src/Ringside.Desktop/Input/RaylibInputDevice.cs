using System.Numerics;
using Raylib_cs;

namespace Ringside.Desktop.Input;

/// <summary>
/// Raylib's input. Raylib keeps only the mouse buttons' states, no queue of their presses: a click pressed and
/// released within one poll leaves no trace, so the frame polls often enough to see each state.
/// </summary>
internal sealed class RaylibInputDevice : IInputDevice
{
    public Vector2 MousePosition => Raylib.GetMousePosition();

    public bool IsMouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    // Raylib keeps a close request only until the next poll, as it does a click.
    public bool IsCloseRequested => Raylib.WindowShouldClose();

    public void Poll() => Raylib.PollInputEvents();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsKeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

    public KeyboardKey NextKeyPressed() => (KeyboardKey)Raylib.GetKeyPressed();

    public int NextCharPressed() => Raylib.GetCharPressed();
}
