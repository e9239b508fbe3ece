/*
 * Checks the upgrade arithmetic on plain records, without a scene: prices, values, income, league
 * caps, rewarded levels and the shortfall text. Record builds the inputs with small round
 * defaults, so expected results can be worked out by hand. Caps come from one parsed list shared
 * by the tests and are indexed by league.
 */
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class UpgradeRulesTests
{
    private static readonly List<int> BuiltInCaps = UpgradeRules.GetIncomeMaxValue("15,25,35,50,100,200,400,500");

    private static Data Record(DataType type, int level, float startValue = 1f, float incValue = 2f, float startMoney = 10f, float incMoney = 5f) =>
        new() { type = type, level = level, startValue = startValue, incValuePerLevel = incValue, startMoney = startMoney, incMoneyPerLevel = incMoney };

    /// <summary>
    /// With the defaults the price is 10 + 5 × n(n + 1) / 2. Level 4 gives 10 + 5 × 10 = 60, and
    /// level 10 gives 10 + 5 × 55 = 285.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(1, 15f)]
    [InlineData(2, 25f)]
    [InlineData(3, 40f)]
    [InlineData(4, 60f)]
    [InlineData(10, 285f)]
    public void Cost_follows_the_triangular_curve_from_the_start_cost(int level, float cost) =>
        Assert.Equal(cost, UpgradeRules.NeedMoney(Record(DataType.POWER, level)));

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Running_sum_is_zero_below_one(int n) => Assert.Equal(0f, UpgradeRules.GetFactorielValue(n, 7f));

    [Theory]
    [InlineData(500, 0.1f)]
    [InlineData(5_000, 60f)]
    [InlineData(StoredStateCheck.MaxUpgradeLevel, 50f)]
    [InlineData(30_000_000, 5f)]
    [InlineData(int.MaxValue, 1f)]
    public void Running_sum_is_the_triangular_number_rounded_once(int n, float step)
    {
        // Works in double and rounds to float once at the end. Adding up floats step by step would
        // drift at large n, and 1d keeps n + 1 from overflowing at int.MaxValue.
        float triangular = (float)(step * ((double)n * (n + 1d) / 2d));

        Assert.Equal(triangular, UpgradeRules.GetFactorielValue(n, step));
    }

    /// <summary>
    /// The first row is 1 + 3 × 2 = 7 for the income record, plus 4 power and 2 burnout levels,
    /// which makes 13.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 2, 1f, 2f, 13f)]
    [InlineData(0, 0, 0, 1f, 2f, 1f)]
    [InlineData(0, 5, 0, 2.5f, 1f, 7.5f)]
    [InlineData(2, 0, 7, 0f, 0.5f, 8f)]
    public void Income_is_the_income_value_plus_power_and_burnout_levels(int incomeLevel, int powerLevel, int burnoutLevel, float start, float step, float income)
    {
        var incomeRecord = Record(DataType.INCOME, incomeLevel, start, step);
        // The start value of 100 and step of 9 must not show up in the result, because power and
        // burnout add only their level.
        var power = Record(DataType.POWER, powerLevel, startValue: 100f, incValue: 9f);
        var burnout = Record(DataType.BURNOUT, burnoutLevel, startValue: 100f, incValue: 9f);
        Assert.Equal(income, UpgradeRules.GetIncome(incomeRecord, power, burnout));
    }

    [Fact]
    public void Caps_parse_in_order() => Assert.Equal([15, 25, 35, 50, 100, 200, 400, 500], BuiltInCaps);

    /// <summary>
    /// A league's cap counts levels from one, so it is reached at cap − 1: 15 gives level 14.
    /// Leagues from 8 on lie outside the eight entries and use the last, 500.
    /// </summary>
    [Theory]
    [InlineData(0, 13, false)]
    [InlineData(0, 14, true)]
    [InlineData(1, 23, false)]
    [InlineData(1, 24, true)]
    [InlineData(7, 499, true)]
    [InlineData(8, 498, false)]
    [InlineData(8, 499, true)]
    [InlineData(42, 499, true)]
    public void Income_is_capped_per_league_with_the_last_cap_beyond_the_list(int league, int level, bool isMax) =>
        Assert.Equal(isMax, UpgradeRules.IsMax(Record(DataType.INCOME, level), league, BuiltInCaps));

    /// <summary>
    /// Level 10,000 is far above the largest cap, so a cap applied to these types would show.
    /// </summary>
    [Theory]
    [InlineData(DataType.POWER)]
    [InlineData(DataType.LIFE)]
    [InlineData(DataType.BURNOUT)]
    [InlineData(DataType.COOLOFF)]
    public void Only_income_has_a_cap(DataType type) => Assert.False(UpgradeRules.IsMax(Record(type, 10_000), 0, BuiltInCaps));

    /// <summary>
    /// From level 12 only 13 and 14 are left under the cap of 15, so two of the three rewarded
    /// levels are granted. Power has no cap and gets three.
    /// </summary>
    [Theory]
    [InlineData(DataType.INCOME, 10, 3)]
    [InlineData(DataType.INCOME, 12, 2)]
    [InlineData(DataType.INCOME, 13, 1)]
    [InlineData(DataType.INCOME, 14, 0)]
    [InlineData(DataType.POWER, 14, 3)]
    public void Rewarded_x3_grants_fewer_levels_near_the_cap(DataType type, int level, int granted)
    {
        var record = Record(type, level);
        Assert.Equal(granted, UpgradeRules.GrantedLevels(record, 0, BuiltInCaps, UpgradeRules.REWARDED_LEVELS));
        // GrantedLevels only counts; the record's level must be the same afterwards, and raising
        // it is left to the caller.
        Assert.Equal(level, record.level);
    }

    [Theory]
    [InlineData(0, "LEVEL 1")]
    [InlineData(14, "LEVEL 15")]
    public void Level_label_counts_from_one(int level, string text) => Assert.Equal(text, UpgradeRules.LevelText(level));

    /// <summary>
    /// Power and burnout give 2 experience and income none. Types without a rewarded offer return
    /// null instead of a name.
    /// </summary>
    [Theory]
    [InlineData(DataType.INCOME, 0f, "RV_incoem")]
    [InlineData(DataType.POWER, 2f, "RV_power")]
    [InlineData(DataType.LIFE, 0f, null)]
    [InlineData(DataType.BURNOUT, 2f, "RV_stamina")]
    [InlineData(DataType.COOLOFF, 0f, null)]
    public void Experience_and_rewarded_event_follow_the_statistic(DataType type, float exp, string? eventName)
    {
        Assert.Equal(exp, UpgradeRules.ExpForUpgrade(type));
        Assert.Equal(eventName, UpgradeRules.RewardedEventName(type));
    }

    [Fact]
    public void Value_grows_by_its_step_per_level() => Assert.Equal(7f, UpgradeRules.Value(Record(DataType.INCOME, 3, 1f, 2f)));

    /// <summary>
    /// A gap of 0.5 rounds up to 1 and 100.25 to 101, so the shown amount is enough to buy. Surplus
    /// money gives 0, not a negative number.
    /// </summary>
    [Theory]
    [InlineData(40f, 35f, 5f)]
    [InlineData(60f, 35f, 25f)]
    [InlineData(10f, 9.5f, 1f)]
    [InlineData(10f, 10f, 0f)]
    [InlineData(10f, 250f, 0f)]
    [InlineData(100.25f, 0f, 101f)]
    public void Shortfall_is_the_missing_money_rounded_up_and_none_once_affordable(float cost, float money, float shortfall) =>
        Assert.Equal(shortfall, UpgradeRules.Shortfall(cost, money));

    [Theory]
    [InlineData(5f, "NEED 5 MORE")]
    [InlineData(9999f, "NEED 9999 MORE")]
    [InlineData(12345f, "NEED 12K MORE")]
    [InlineData(250000f, "NEED 250K MORE")]
    public void Shortfall_line_uses_the_short_money_text(float shortfall, string line)
    {
        // SHORTFALL_CAPACITY sizes the buffer, so a longer line format needs a larger constant.
        Span<char> buffer = stackalloc char[UpgradeRules.SHORTFALL_CAPACITY];
        int written = UpgradeRules.WriteShortfall(shortfall, buffer);

        Assert.Equal(line, buffer[..written].ToString());
        // Compares the expected line with ShortText as well, so the span writer and the string
        // version cannot drift apart.
        Assert.Equal("NEED " + Utitilies.ShortText(shortfall) + " MORE", line);
    }

    [Fact]
    public void Shortfall_line_writes_nothing_into_a_buffer_too_small_for_it()
    {
        // The line for 35 is NEED 35 MORE, 12 characters against a buffer of 8. The result must be
        // 0 and not the length of a cut-off text.
        Span<char> buffer = stackalloc char[8];
        Assert.Equal(0, UpgradeRules.WriteShortfall(35f, buffer));
    }
}
