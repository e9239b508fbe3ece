using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>
/// A Contender opponent's strength and stamina: the gym's numbers of the classic opponent (his own plus the
/// per-win steps) with the league steps added, times g = 1 + <paramref name="LevelRate"/> × wins in this league
/// + <paramref name="LeagueRate"/> × leagues, a boss's times <paramref name="Boss"/> once more; the stamina
/// also times <paramref name="StaminaScale"/>, which brings it to the player's scale. These are the numbers he
/// fights with, the gym's signal and the pre-fight panel compare, so a player sees the fight coming. No power
/// scale: the classic one would outgrow any player's strength, and a Contender hits back (see
/// <see cref="AIPlayer.shrugsOffBlows"/>), so his strength counts. Counting only this league's wins makes each
/// boss a step above his league and the next league open below him.
/// </summary>
public readonly record struct ContenderGrowth(float LevelRate, float LeagueRate, float Boss, float StaminaScale, float LifeScale)
{
    /// <summary>The factor of the match after <paramref name="level"/> wins in league <paramref name="league"/> (0 for the first).</summary>
    public float Factor(int level, int league)
    {
        int inLeague = level % GameValuess.LEAGUE_LAST_MATCH_INDEX;
        float grown = 1f + (LevelRate * inLeague) + (LeagueRate * league);
        return AiScaling.IsBossMatch(level) ? grown * Boss : grown;
    }
}
