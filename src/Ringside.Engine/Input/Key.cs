namespace Ringside.Engine.Input;

/// <summary>Keys the game reacts to.</summary>
public enum Key
{
    Space,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    F11,
}
