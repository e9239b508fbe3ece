using Ringside.Game.Core;

namespace Ringside.Game.League;

/// <summary>The league's manager on the hub.</summary>
public static class LeagueHub
{
    extension(GameManager hub)
    {
        public LeaderBoardManager LeaderBoardManager { get => hub.Manager<LeaderBoardManager>(HubManager.LeaderBoardManager); set => hub.Wire(HubManager.LeaderBoardManager, value); }
    }
}
