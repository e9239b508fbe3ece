using Ringside.Game.Core;

namespace Ringside.Sandbox.Balance;

/// <summary>The simulated players a balance command plays: every rate on every difficulty and seed, with the same tuning and gym cap.</summary>
public sealed record BalancePlayers(IReadOnlyList<float> Rates, IReadOnlyList<Difficulty> Difficulties, IReadOnlyList<int> Seeds, string? ConfigUrl, float GymCap);
