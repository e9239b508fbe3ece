using Ringside.Game.Core;

namespace Ringside.Game.League;

/// <summary>The league's manager on the hub.</summary>
public static class LeagueHub
{
    extension(GameManager hub)
    {
        public LeaderBoardManager LeaderBoardManager { get => hub.Manager<LeaderBoardManager>(HubManager.LeaderBoardManager); set => hub.Wire(HubManager.LeaderBoardManager, value); }

        /// <summary>The match's committed result (the same manager as the fight's <c>MenuManager</c>).</summary>
        public IMatchResults MatchResults => (IMatchResults)hub.Manager<MyBehaviour>(HubManager.MenuManager);
    }
}
