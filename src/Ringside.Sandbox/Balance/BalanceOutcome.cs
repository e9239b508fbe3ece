namespace Ringside.Sandbox.Balance;

/// <summary>How a simulated fight ended.</summary>
public enum BalanceOutcome
{
    /// <summary>The opponent was knocked out.</summary>
    Win,

    /// <summary>The player was knocked out.</summary>
    Lost,

    /// <summary>Nobody fell within the run's fight limit.</summary>
    NoResult,
}
