using Ringside.Engine.Mathematics;

namespace Ringside.Game.League;

/// <summary>One league: its name, icon, rivals (never changed by play), pre-fight panel colours and gym scenery.</summary>
public sealed class LeagueData
{
    public string nameLeague = string.Empty;
    public LeagueIcon iconLeague = new(Ringside.Engine.UI.SpriteShape.Star, Color.White);
    public List<LeaderBoardData> LeaderBoardDatas = [];

    /// <summary>The pre-fight panel's two background colours in this league.</summary>
    public Color firstColor = Color.White;
    public Color secondColor = Color.White;

    public LeagueScenery? scenery;
}
