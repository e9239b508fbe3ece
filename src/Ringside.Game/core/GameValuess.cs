/*
 * Fixed scoring and reward amounts; being const, each value is compiled into the code that reads
 * it.
 */
namespace Ringside.Game.Core;

/// <summary>Game-wide constants of scoring and rewards.</summary>
public static class GameValuess
{
    public const int WIN_SCORE = 15;
    public const int LOST_SCORE = -5;
    public const int MONEY_PER_WIN = 500;
    public const int MONEY_PER_LEAGUE = 1000;
    public const int LEAGUE_LAST_MATCH_INDEX = 5;
}
