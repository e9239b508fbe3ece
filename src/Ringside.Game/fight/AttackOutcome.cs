namespace Ringside.Game.Fight;

/// <summary>How an attack request ended.</summary>
public enum AttackOutcome
{
    /// <summary>Refused: special move running, fighter already won, or not enough energy.</summary>
    Refused,

    /// <summary>The match result is decided; only the animation values are set to −5.</summary>
    ResultDecided,

    /// <summary>The attack happened; raise the damage now.</summary>
    Attacked,

    /// <summary>The special move happened; its damage is delivered 0.3 s of real time later.</summary>
    SpecialMove,
}
