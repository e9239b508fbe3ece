using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>
/// One authored opponent: its name, base numbers (scaled by the creator with the matches won and the
/// leagues completed), muscle stage, overall size and look. The portrait is drawn from the same look.
/// </summary>
public sealed record OpponentTemplate
{
    public string Name { get; init; } = string.Empty;

    public float Strength { get; init; } = 10f;

    public float Stamina { get; init; } = 100f;

    public float Life { get; init; } = 100f;

    public float CoolOff { get; init; } = 10f;

    /// <summary>Muscle stage of the body, 0 … 3.</summary>
    public int Build { get; init; }

    /// <summary>Uniform scale of the whole body.</summary>
    public float Size { get; init; } = 1f;

    public BoxerLook Look { get; init; } = new();

    public OpponentHair HairStyle { get; init; }

    public bool Beard { get; init; }
}
