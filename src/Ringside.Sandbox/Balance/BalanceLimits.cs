namespace Ringside.Sandbox.Balance;

/// <summary>When a balance run stops: after this many fights, this much simulated play, or this many completed leagues, whichever comes first.</summary>
public readonly record struct BalanceLimits(int Matches, float Minutes, int Leagues)
{
    /// <summary>Past the first league: two leagues, within an hour of play.</summary>
    public static readonly BalanceLimits Default = new(200, 60f, 2);

    /// <summary>Only a count of fights.</summary>
    public static BalanceLimits Fights(int matches) => new(matches, float.MaxValue, int.MaxValue);
}
