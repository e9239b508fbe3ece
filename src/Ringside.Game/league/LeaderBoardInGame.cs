using Ringside.Game.Core;

namespace Ringside.Game.League;

/// <summary>The league table shown in the ring; filled in with the league work.</summary>
public class LeaderBoardInGame : MyBehaviour
{
}
