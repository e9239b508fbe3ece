using System.Numerics;
using Raylib_cs;

namespace Ringside.Desktop.Input;

/// <summary>
/// The window's mouse and keyboard as the last poll left them. The queues of pressed keys and typed characters
/// hold only that poll's events (the next poll empties them), so they are read after every poll.
/// </summary>
internal interface IInputDevice
{
    Vector2 MousePosition { get; }

    bool IsMouseDown { get; }

    /// <summary>True when the window's close (its close button, Alt+F4) was asked for during the last poll.</summary>
    bool IsCloseRequested { get; }

    /// <summary>
    /// The next change of the left button from a queue of them kept outside the window's state: +1 pressed, −1
    /// released, 0 when none is left (or the device keeps no such queue). A click pressed and released within one
    /// poll shows here though the button state never changed.
    /// </summary>
    int NextMouseChange();

    /// <summary>Takes in the events that came since the last poll.</summary>
    void Poll();

    bool IsKeyDown(KeyboardKey key);

    /// <summary>True when the key's auto-repeat fired during the last poll.</summary>
    bool IsKeyRepeated(KeyboardKey key);

    /// <summary>The next key pressed during the last poll, or <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextKeyPressed();

    /// <summary>The next character typed during the last poll, or 0 when none is left.</summary>
    int NextCharPressed();
}
