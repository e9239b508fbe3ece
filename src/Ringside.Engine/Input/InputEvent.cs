using System.Numerics;

namespace Ringside.Engine.Input;

/// <summary>One queued input: a pointer press or release (window pixels), a key, or typed text.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, Vector2 Screen, Key Key, string? Text);
