using Ringside.Game.Core;

namespace Ringside.Game.League;

/// <summary>The league table and its rank animation; filled in with the league work.</summary>
public class LeaderBoardManager : MyBehaviour
{
}
