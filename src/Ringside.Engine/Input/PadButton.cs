namespace Ringside.Engine.Input;

/// <summary>
/// The gamepad buttons the game reacts to, as bits so a whole pad's state fits in one value. The stick's
/// directions arrive as the D-pad's.
/// </summary>
[Flags]
public enum PadButton
{
    None = 0,
    A = 1,
    B = 2,
    Start = 4,
    Up = 8,
    Down = 16,
    Left = 32,
    Right = 64,
}
