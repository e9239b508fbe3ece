namespace Ringside.Game.Core;

/// <summary>How hard the ring's opponents grow. Stored as its number under "Difficulty".</summary>
public enum Difficulty
{
    /// <summary>The opponents as the game has always built them.</summary>
    Classic = 0,

    /// <summary>Opponents whose fighting numbers grow faster with the wins and the leagues, the bosses more.</summary>
    Contender = 1,
}
