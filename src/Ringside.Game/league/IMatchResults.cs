namespace Ringside.Game.League;

/// <summary>The committed result of the scene's match, as the league reads it; the fight's <c>MenuManager</c> is it.</summary>
public interface IMatchResults
{
    /// <summary>The result of this scene's match as committed; null until it is decided.</summary>
    MatchResult? LastResult { get; }
}
