using Ringside.Engine.Mathematics;

namespace Ringside.Game.Fight;

/// <summary>Looks and numbers of a fighter that follow from its state alone.</summary>
public static class FighterRules
{
    public static readonly Color HealthFull = new(0f, 1f, 0f, 1f);
    public static readonly Color HealthHurt = new(1f, 0.5f, 0f, 1f);
    public static readonly Color HealthLow = new(1f, 0f, 0f, 1f);

    /// <summary>Red component from which a skin colour shows the burnout tint.</summary>
    public const float BURN_SKIN_RED = 0.7f;

    /// <summary>Index of the injury material for a life fraction: −1 none, 0, 1 or 2 for the deepest step reached.</summary>
    public static int InjuryIndex(float lifeFraction) =>
        lifeFraction <= InjuryStatus.INJURY3 ? 2
        : lifeFraction <= InjuryStatus.INJURY2 ? 1
        : lifeFraction <= InjuryStatus.INJURY1 ? 0
        : -1;

    /// <summary>Life bar colour: green from 0.75 up, orange between, red at 0.25 and below.</summary>
    public static Color HealthBarColor(float lifeFraction) =>
        lifeFraction >= InjuryStatus.INJURY1 ? HealthFull : lifeFraction > InjuryStatus.INJURY3 ? HealthHurt : HealthLow;

    /// <summary>True when the life bar's warning clip plays (player's fighter, 0.25 and below).</summary>
    public static bool IsHealthCritical(float lifeFraction) => lifeFraction <= InjuryStatus.INJURY3;

    /// <summary>True once life is gone.</summary>
    public static bool IsDead(float lifeFraction) => lifeFraction <= InjuryStatus.DEAD;

    /// <summary>Body colour for the energy: the default at full energy, the burnout colour when empty.</summary>
    public static Color BurnTint(Color defaultColor, Color burnColor, float energy, float maxEnergy)
    {
        float t = maxEnergy > 0f ? Math.Clamp(1f - (energy / maxEnergy), 0f, 1f) : 1f;
        return Color.Lerp(defaultColor, burnColor, t);
    }

    /// <summary>The burnout colour a skin tints to: a dark skin (red below 0.7) keeps its own colour.</summary>
    public static Color BurnColorForSkin(Color skin, Color burnOutColor) => skin.R < BURN_SKIN_RED ? skin : burnOutColor;

    /// <summary>Life of the gym challenger: 19.6 per won match and 98 per completed league on top of its first life.</summary>
    public static float ChallengerLife(int level, int league, float firstLife) =>
        (level * 7f * 2.8f) + (league * 35f * 2.8f) + firstLife;

    /// <summary>Muscle stage for a POWER level: ten levels per stage, clamped to the models available.</summary>
    public static int MuscleStage(int powerLevel, int changeMusclePerLevel, int modelCount) =>
        Math.Clamp(powerLevel / changeMusclePerLevel, 0, modelCount - 1);
}
