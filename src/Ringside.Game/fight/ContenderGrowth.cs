using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>
/// How a Contender opponent outgrows a classic one. His strength and stamina are the gym's classic numbers of him
/// (his own plus the per-win steps) times g = 1 + <paramref name="LevelRate"/> × wins in this league +
/// <paramref name="LeagueRate"/> × leagues, a boss's times <paramref name="Boss"/> once more; the stamina also
/// times <paramref name="StaminaScale"/>, which brings it to the player's scale. His classic life is grown by g
/// and <paramref name="LifeScale"/>; his regeneration stays classic. He fights with these numbers, and the gym's
/// signal and the pre-fight panel compare with them, so a player sees the fight coming and knows what to train.
/// No power scale: the classic one outgrows any player's strength, which matters once the opponent hits back
/// (<see cref="AIPlayer.shrugsOffBlows"/>). Counting only this league's wins makes each boss a step above his
/// league and the next league open below him.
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
