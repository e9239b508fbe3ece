using System.Numerics;
using Raylib_cs;

namespace Ringside.Desktop.Tests.Input;

/// <summary>
/// What one poll of a window shows: the mouse, the keys held, and the keys pressed, repeated and text typed during
/// it, and whether the window's close was asked for.
/// </summary>
internal sealed record PollState(Vector2 Mouse, bool MouseDown)
{
    public KeyboardKey[] Held { get; init; } = [];

    public KeyboardKey[] Pressed { get; init; } = [];

    public KeyboardKey[] Repeated { get; init; } = [];

    public string Typed { get; init; } = "";

    /// <summary>The left button's changes the server's queue kept during the poll: +1 pressed, −1 released.</summary>
    public int[] MouseChanges { get; init; } = [];

    public bool CloseRequested { get; init; }
}
