/*
 * Pins the pure fight formulas of FighterRules at their boundaries: injury step, health bar
 * colour, burnout tint, challenger life and muscle stage. The checks call static methods with
 * plain values, so they need no host, scene or store. The data rows sit on both sides of a
 * threshold, which makes them the place to look before moving one.
 */
using Ringside.Engine.Mathematics;
using Ringside.Game.Fight;

namespace Ringside.Game.Tests.Fight;

public class FighterRulesTests
{
    /// <summary>
    /// A step is reached at its exact limit: 0.75 already gives 0 while 0.76 gives -1, meaning no
    /// injury. Life below zero stays on the last step, 2.
    /// </summary>
    [Theory]
    [InlineData(1f, -1)]
    [InlineData(0.76f, -1)]
    [InlineData(0.75f, 0)]
    [InlineData(0.7f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.26f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(-0.4f, 2)]
    public void Injury_material_is_the_deepest_step_reached(float life, int index) =>
        Assert.Equal(index, FighterRules.InjuryIndex(life));

    /// <summary>
    /// Green still holds at exactly 0.75, where InjuryIndex already reports step 0, so colour and
    /// injury do not change at the same value there.
    /// </summary>
    [Theory]
    [InlineData(1f, "green", false)]
    [InlineData(0.75f, "green", false)]
    [InlineData(0.7f, "orange", false)]
    [InlineData(0.26f, "orange", false)]
    [InlineData(0.25f, "red", true)]
    [InlineData(0f, "red", true)]
    public void Health_bar_colour_by_life(float life, string colour, bool critical)
    {
        var expected = colour switch
        {
            "green" => new Color(0f, 1f, 0f, 1f),
            "orange" => new Color(1f, 0.5f, 0f, 1f),
            _ => new Color(1f, 0f, 0f, 1f),
        };
        Assert.Equal(expected, FighterRules.HealthBarColor(life));
        Assert.Equal(critical, FighterRules.IsHealthCritical(life));
    }

    /// <summary>
    /// The expected t is 1 - energy / 100, so 50 gives 0.5. Energy of 120 would give -0.2, and the
    /// row demands the plain skin colour instead.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(50f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(120f, 0f)]
    public void Burnout_tint_moves_from_the_default_colour_to_the_burn_colour_as_energy_runs_out(float energy, float t)
    {
        var skin = new Color(0.9f, 0.7f, 0.6f);
        var burn = new Color(0.5f, 0.1f, 0.1f);
        var tint = FighterRules.BurnTint(skin, burn, energy, 100f);
        Assert.Equal(Color.Lerp(skin, burn, t), tint);
    }

    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.9f, false)]
    public void Dark_skin_keeps_its_colour_as_burnout_colour(float red, bool keepsSkin)
    {
        // Only red differs between the rows. A skin red of 0.6, equal to the burnout red, keeps
        // the skin; 0.9 takes the burnout colour.
        var skin = new Color(red, 0.4f, 0.3f);
        var burnOut = new Color(0.6f, 0.2f, 0.2f);
        Assert.Equal(keepsSkin ? skin : burnOut, FighterRules.BurnColorForSkin(skin, burnOut));
    }

    /// <summary>
    /// The rows agree with firstLife + 19.6 per level + 98 per league: 200 + 235.2 + 196 = 631.2.
    /// </summary>
    [Theory]
    [InlineData(12, 2, 200f, 631.2f)]
    [InlineData(0, 0, 150f, 150f)]
    [InlineData(1, 1, 0f, 117.6f)]
    public void Challenger_life_grows_with_won_matches_and_leagues(int level, int league, float firstLife, float life) =>
        Assert.Equal(life, FighterRules.ChallengerLife(level, league, firstLife), 3);

    /// <summary>
    /// Whole tens count, so 25 gives 2. Power 400 would give 40 but stops at 3, the last of the 4
    /// stages.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(25, 2)]
    [InlineData(30, 3)]
    [InlineData(400, 3)]
    public void Muscle_stage_follows_power_ten_levels_per_stage(int power, int stage) =>
        Assert.Equal(stage, FighterRules.MuscleStage(power, 10, 4));
}
