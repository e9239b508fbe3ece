namespace Ringside.Engine.Input;

/// <summary>What the player used last: the game shows pad hints only while it is the pad.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Pad,
}
