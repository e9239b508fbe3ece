namespace Ringside.Sandbox.Balance;

/// <summary>One match of a balance run: how the player got there, and how it went.</summary>
/// <param name="Match">1 for the first fight.</param>
/// <param name="League">The league fought in, 1 for the first.</param>
/// <param name="TrainingSeconds">Time spent in the gym since the previous fight.</param>
/// <param name="FightAt">Simulated seconds since the program started when the fight began.</param>
/// <param name="WasReady">True when the gym had signalled the fighter strong enough; false when the gym time ran out.</param>
/// <param name="Levels">POWER / BURNOUT / INCOME upgrade levels going into the fight.</param>
/// <param name="MoneyBefore">Money going into the fight.</param>
/// <param name="Outcome">The fight's result.</param>
/// <param name="Boss">True for a boss match.</param>
/// <param name="FightSeconds">From the first tap to the result.</param>
/// <param name="MoneyAfter">Money back in the gym, rewards paid.</param>
public sealed record BalanceRow(
    int Match,
    int League,
    float TrainingSeconds,
    float FightAt,
    bool WasReady,
    string Levels,
    float MoneyBefore,
    BalanceOutcome Outcome,
    bool Boss,
    float FightSeconds,
    float MoneyAfter);
