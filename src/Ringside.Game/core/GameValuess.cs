namespace Ringside.Game.Core;

/// <summary>Game-wide constants of scoring and rewards.</summary>
public static class GameValuess
{
    public static int WIN_SCORE = 15;
    public static int LOST_SCORE = -5;
    public static int MONEY_PER_WIN = 500;
    public static int MONEY_PER_LEAGUE = 1000;
    public static int LEAGUE_LAST_MATCH_INDEX = 5;
}
