namespace Ringside.Game.League;

/// <summary>
/// What the league table shows after a match, worked out before anything moves: the rows in build order
/// (the player's row still with the old score), the player's slot before and after, the target row the
/// player's row lands by (-1 for the slot above the first, a forced move to the top), the new score and
/// the scroll offsets before and after the move.
/// </summary>
public sealed class LeagueTablePlan
{
    public List<LeaderBoardData> Rows { get; } = [];

    public int MySlot { get; set; }

    /// <summary>Slot of the target row; -1 when the move is forced to the top.</summary>
    public int TargetSlot { get; set; }

    public int NewSlot { get; set; }

    public bool Forced => TargetSlot < 0;

    /// <summary>The target is drawn above the player's row (or the move is forced to the top).</summary>
    public bool TargetAbove => Forced || TargetSlot < MySlot;

    public int NewScore { get; set; }

    public float ScrollStart { get; set; }

    public float ScrollEnd { get; set; }
}
