namespace Ringside.Engine.Input;

/// <summary>Kinds of queued input.</summary>
internal enum InputEventKind
{
    PointerDown,
    PointerUp,
    PointerMove,
    Scroll,
    Key,
    Text,
    Pad,
    PadConnection,
}
