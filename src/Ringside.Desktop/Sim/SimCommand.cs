using System.Numerics;
using Ringside.Engine.Input;

namespace Ringside.Desktop.Sim;

/// <summary>
/// One parsed script line. <see cref="Text"/> holds a scene name, a click path or typed text;
/// <see cref="Seconds"/> a wait or the interval between taps; <see cref="Count"/> the number of taps.
/// </summary>
public sealed record SimCommand(int Line, SimCommandKind Kind)
{
    /// <summary>Scene name, click path or typed text.</summary>
    public string Text { get; init; } = string.Empty;

    /// <summary>Seconds to wait, or between taps.</summary>
    public float Seconds { get; init; }

    /// <summary>Number of taps.</summary>
    public int Count { get; init; }

    /// <summary>Canvas point of a <c>tapat</c>.</summary>
    public Vector2 Point { get; init; }

    /// <summary>Stored key of a <c>set</c> line.</summary>
    public string StoreKey { get; init; } = string.Empty;

    /// <summary>Key of a <c>key</c> line.</summary>
    public Key Key { get; init; }

    /// <summary>Button of a <c>pad</c> line.</summary>
    public PadButton Pad { get; init; }
}
