namespace Ringside.Game.League;

/// <summary>One row of a league table: a name and its score; <see cref="isOurScore"/> marks the player's row.</summary>
public sealed class LeaderBoardData
{
    public string nameP = string.Empty;
    public int overallScore;
    public bool isOurScore;
}
