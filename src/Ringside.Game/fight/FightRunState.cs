namespace Ringside.Game.Fight;

/// <summary>The run's part of the fight: what a fighter, the opponent and the league leave for the next scene.</summary>
public sealed class FightRunState
{
    /// <summary>The player's energy left by the last scene; −1 or 0 when none.</summary>
    public float savedEnergy = -1f;

    /// <summary>Seconds left of the running fever or god mode; −1 when none.</summary>
    public float remainGodTime = -1f;

    // Game time at which the fighter that ran the countdown went with its scene; −1 when none. The
    // countdown goes on counting while no gym fighter holds it, and the next fighter takes what is left.
    public double countdownAwaySince = -1;

    /// <summary>The current opponent, set when it is created.</summary>
    public AIPlayer? activeAI;

    /// <summary>A league was completed and the gym has not shown it yet.</summary>
    public bool leagueCompleted;

    /// <summary>Strength and stamina of the next opponent, published in the gym.</summary>
    public float Strenght;
    public float Stamina;
}
