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
/// league and the next league open below him. Each fight lost in a row to him takes <see cref="RematchEase"/>
/// of his edge over the classic opponent off the rematch, and with all of it gone he no longer hits through
/// blows either, so a slow tapper who lost is not sent back to the gym for minutes on end; a win gives the
/// next opponent his full edge.
/// </summary>
public readonly record struct ContenderGrowth(float LevelRate, float LeagueRate, float Boss, float StaminaScale, float LifeScale)
{
    /// <summary>The stored count of fights lost in a row on Contender since the last win.</summary>
    public const string LOSSES_IN_A_ROW = "ContenderLosses";

    /// <summary>The share of the edge a lost fight takes off the rematch, 0 to 1.</summary>
    public float RematchEase { get; init; }

    /// <summary>Fights lost in a row to this opponent.</summary>
    public int Losses { get; init; }

    /// <summary>What is left of the edge after <see cref="Losses"/>: 1 for a first fight, 0 for a classic opponent's numbers.</summary>
    public float Edge => Math.Clamp(1f - (RematchEase * Losses), 0f, 1f);

    /// <summary>
    /// True while he keeps some of his edge: he hits through the player's blows (<see cref="AIPlayer.shrugsOffBlows"/>).
    /// With the edge gone he is the classic opponent in the way he fights too.
    /// </summary>
    public bool HitsThroughBlows => Edge > 0f;

    /// <summary>The factor of the match after <paramref name="level"/> wins in league <paramref name="league"/> (0 for the first).</summary>
    public float Factor(int level, int league)
    {
        int inLeague = level % GameValuess.LEAGUE_LAST_MATCH_INDEX;
        float grown = 1f + (LevelRate * inLeague) + (LeagueRate * league);
        return Eased(AiScaling.IsBossMatch(level) ? grown * Boss : grown);
    }

    /// <summary>The stamina's factor: g and the stamina's scale.</summary>
    public float StaminaFactor(int level, int league) => Factor(level, league) * Eased(StaminaScale);

    /// <summary>The classic life's factor: g and the life's scale.</summary>
    public float LifeFactor(int level, int league) => Factor(level, league) * Eased(LifeScale);

    private float Eased(float scale) => 1f + ((scale - 1f) * Edge);
}
