namespace Ringside.Sandbox.Balance;

/// <summary>The player's money and upgrade levels at one moment of a balance run.</summary>
/// <param name="Time">Simulated seconds since the program started.</param>
public readonly record struct BalanceSample(float Time, float Money, int Power, int Stamina, int Income);
