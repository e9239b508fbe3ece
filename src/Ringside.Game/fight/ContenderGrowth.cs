using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>
/// How a Contender opponent outgrows a classic one: his classic life, stamina and regeneration are multiplied by
/// g = 1 + <paramref name="LevelRate"/> × wins in this league + <paramref name="LeagueRate"/> × leagues, a boss's
/// by <paramref name="Boss"/> once more. Counting only this league's wins keeps the growth linear over the leagues
/// (the classic numbers already grow with every win), and a new league opens below its last boss. Strength stays
/// classic: a Contender outlasts an untrained player instead of felling him with his first blow, which a grown
/// strength did in the later leagues. With no wins and no league g is 1, so the game's first match is the same on
/// both difficulties.
/// </summary>
public readonly record struct ContenderGrowth(float LevelRate, float LeagueRate, float Boss)
{
    /// <summary>The factor of the match after <paramref name="level"/> wins in league <paramref name="league"/> (0 for the first).</summary>
    public float Factor(int level, int league)
    {
        int inLeague = level % GameValuess.LEAGUE_LAST_MATCH_INDEX;
        float grown = 1f + (LevelRate * inLeague) + (LeagueRate * league);
        return AiScaling.IsBossMatch(level) ? grown * Boss : grown;
    }
}
