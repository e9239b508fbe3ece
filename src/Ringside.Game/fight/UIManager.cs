using Ringside.Game.Core;
using Ringside.Game.League;

namespace Ringside.Game.Fight;

/// <summary>Holds the pre-fight panel and the in-game league table.</summary>
public class UIManager : MyBehaviour
{
    public WaitingPanel WaitingPanel = null!;
    public LeaderBoardInGame LeaderBoardInGame = null!;

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        WaitingPanel.Initialize(entity);
        LeaderBoardInGame.Initialize(entity);
    }
}
