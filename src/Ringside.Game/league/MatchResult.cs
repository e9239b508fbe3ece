namespace Ringside.Game.League;

/// <summary>
/// A decided match as it was committed to the store: what the result menus, the reward panel and the
/// league table present afterwards, whatever the store holds by then.
/// </summary>
public sealed record MatchResult
{
    public bool IsWin { get; init; }

    /// <summary>"Level" before the match (the number in the level reports).</summary>
    public int OldLevel { get; init; }

    /// <summary>"League" the match was fought in.</summary>
    public int League { get; init; }

    public int OldScore { get; init; }

    /// <summary>The score the table moves the player's row to (above the top rival on a league's last win).</summary>
    public int ShownScore { get; init; }

    public int Money { get; init; }

    /// <summary>The balances just before the win paid.</summary>
    public float MoneyBefore { get; init; }

    public float DiamondsBefore { get; init; }

    public int Diamonds { get; init; }

    /// <summary>The win was the league's fifth: the league was completed.</summary>
    public bool LeagueCompleted { get; init; }

    /// <summary>Experience the win earned (0 for a loss).</summary>
    public float Exp { get; init; }
}
