using System.Numerics;

namespace Ringside.Engine.Input;

/// <summary>
/// One frame's reading of a gamepad: whether one is plugged in, the buttons held now, the buttons that went
/// down at any moment since the last reading (so a press shorter than a frame still counts), and the left
/// stick (-1 to 1 on each axis, +Y pointing down).
/// </summary>
public readonly record struct GamepadState(bool Connected, PadButton Held, PadButton Pressed, Vector2 LeftStick)
{
    /// <summary>No pad plugged in.</summary>
    public static GamepadState Unplugged => default;
}
