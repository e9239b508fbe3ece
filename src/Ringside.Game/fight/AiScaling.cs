using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>
/// The opponent's numbers as plain rules: which template a match uses, whether it is the league's boss
/// fight, the values the pre-fight panel shows and the values the opponent fights with. L is the count of
/// matches won ("Level"), G the count of completed leagues ("League"), p the creator's power scale. A Contender
/// match fights with, publishes and shows its own strength and stamina and has a grown life
/// (<see cref="Contender"/>); its regeneration stays classic.
/// </summary>
public readonly record struct AiScaling(
    float IncStrenghtLevel,
    float IncStaminaLevel,
    float IncLifeLevel,
    float IncCoolOffLevel,
    float IncStrenghtLeague,
    float IncStaminaLeague,
    float IncLifeLeague,
    float IncCoolOffLeague,
    float PowerScale)
{
    /// <summary>The growth of a Contender match; null for a classic one.</summary>
    public ContenderGrowth? Contender { get; init; }

    /// <summary>The template of the match after <paramref name="level"/> wins.</summary>
    public static int TemplateIndex(int level, int count) => count <= 0 ? -1 : ((level % count) + count) % count;

    /// <summary>The fifth, tenth, … match is a league's boss fight.</summary>
    public static bool IsBossMatch(int level) => (level + 1) % GameValuess.LEAGUE_LAST_MATCH_INDEX == 0;

    /// <summary>Strength the gym publishes for the next classic opponent: no league term, no power scale.</summary>
    public float PublishedStrength(float strength, int level) => strength + (IncStrenghtLevel * level);

    /// <summary>Stamina the gym publishes for the next classic opponent.</summary>
    public float PublishedStamina(float stamina, int level) => stamina + (IncStaminaLevel * level);

    /// <summary>Strength the gym publishes for the next opponent: a Contender's is the one he fights with.</summary>
    public float NextStrength(float strength, int level, int league) =>
        Contender is null ? PublishedStrength(strength, level) : FightStrength(strength, level, league);

    /// <summary>Stamina the gym publishes for the next opponent: a Contender's is the one he fights with.</summary>
    public float NextStamina(float stamina, int level, int league) =>
        Contender is null ? PublishedStamina(stamina, level) : FightStamina(stamina, level, league);

    /// <summary>Strength shown on the pre-fight panel.</summary>
    public float ShownStrength(float strength, int level, int league) =>
        (strength + (IncStrenghtLevel * level) + (IncStrenghtLeague * league)) / 3f * 2f;

    /// <summary>Stamina shown on the pre-fight panel.</summary>
    public float ShownStamina(float stamina, int level, int league) =>
        (stamina + (IncStaminaLevel * level) + (IncStaminaLeague * league)) / 3f * 2f;

    /// <summary>Strength the opponent fights with.</summary>
    public float FightStrength(float strength, int level, int league) => Contender is { } grown
        ? ContenderStrength(grown, strength, level, league)
        : strength + ((IncStrenghtLevel * level * PowerScale) + (PowerScale * (IncStrenghtLeague * league)));

    /// <summary>Stamina the opponent fights with.</summary>
    public float FightStamina(float stamina, int level, int league) => Contender is { } grown
        ? ContenderStamina(grown, stamina, level, league)
        : stamina + ((IncStaminaLevel * level * PowerScale) + (PowerScale * (IncStaminaLeague * league)));

    /// <summary>Life before the fighter's start-up doubles it.</summary>
    public float FightLife(float life, int level, int league)
    {
        float classic = life + ((IncLifeLevel * level * PowerScale) + (PowerScale * (IncLifeLeague * league)));
        return Contender is { } grown ? classic * grown.LifeFactor(level, league) : classic;
    }

    public float FightCoolOff(float coolOff, int level, int league) =>
        coolOff + (PowerScale * (IncCoolOffLevel * level)) + (PowerScale * (IncCoolOffLeague * league));

    private float ContenderStrength(ContenderGrowth grown, float strength, int level, int league) =>
        PublishedStrength(strength, level) * grown.Factor(level, league);

    private float ContenderStamina(ContenderGrowth grown, float stamina, int level, int league) =>
        PublishedStamina(stamina, level) * grown.StaminaFactor(level, league);
}
