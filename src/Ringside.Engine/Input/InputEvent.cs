using System.Numerics;

namespace Ringside.Engine.Input;

/// <summary>
/// One queued input: a pointer press, release or move (window pixels), a wheel turn (notches in
/// <see cref="Amount"/>), a key, typed text, a pad button, or a pad plugged in (<see cref="Amount"/> 1) or out.
/// </summary>
internal readonly record struct InputEvent(InputEventKind Kind, Vector2 Screen, Key Key, string? Text, float Amount = 0f, PadButton Button = PadButton.None);
