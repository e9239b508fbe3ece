/*
 * Checks the experience rules and the gym bar that applies them. ExpRules parses the threshold
 * list, picks the threshold for a level, adds a gain and computes the reward; the last two tests
 * run the real training scene, where upgrades and stored match experience feed the bar and Prefs.
 */
using Ringside.Game.Core;
using Ringside.Game.League;
using Ringside.Game.Store;
using Ringside.Game.Tests.Scenes;

namespace Ringside.Game.Tests.League;

public class ExpTests
{
    private static readonly List<int> Defaults = ExpRules.ParseThresholds(RemoteConfigValues.DefaultLevelBarExpNeeded, RemoteConfigValues.DefaultLevelBarExpNeeded);

    /// <summary>
    /// 19 + 2 passes 20 and leaves 1, and 18 + 2 reaches 20 exactly, which already counts. A gain
    /// of 44 covers the threshold twice but gives one level, and the rest is 4, not 24.
    /// </summary>
    [Theory]
    [InlineData(19f, 2f, 20f, 1f, true)]
    [InlineData(0f, 6f, 20f, 6f, false)]
    [InlineData(0f, 44f, 20f, 4f, true)]
    [InlineData(18f, 2f, 20f, 0f, true)]
    public void One_level_at_most_per_gain_with_the_remainder_against_the_old_threshold(float current, float gain, float threshold, float exp, bool up) =>
        Assert.Equal((exp, up), ExpRules.Add(current, gain, threshold));

    /// <summary>
    /// The level is a zero-based index into the list, so level 0 needs 20 and level 1 needs 21.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(1f, 21f)]
    [InlineData(24f, 40f)]
    [InlineData(60f, 40f)]
    public void Levels_past_the_list_reuse_its_last_threshold(float level, float threshold) =>
        Assert.Equal(threshold, ExpRules.Threshold(Defaults, level));

    /// <summary>
    /// Money is 1000 per level. Diamonds are 2 * (level - 1), capped at 50: level 25 gives 48,
    /// while level 40 would give 78 and gets 50.
    /// </summary>
    [Theory]
    [InlineData(1f, 1000, 0)]
    [InlineData(2f, 2000, 2)]
    [InlineData(3f, 3000, 4)]
    [InlineData(9f, 9000, 16)]
    [InlineData(25f, 25000, 48)]
    [InlineData(40f, 40000, 50)]
    public void The_level_up_reward_grows_with_the_level(float level, int money, int diamonds) =>
        Assert.Equal((money, diamonds), ExpRules.Reward(level));

    /// <summary>
    /// One empty, zero or non-numeric entry rejects the whole list, so the result starts with the
    /// built-in 20, 21, 25 and keeps none of the given numbers.
    /// </summary>
    [Theory]
    [InlineData("20, 30,+40", new[] { 20, 30, 40 })]
    [InlineData("20,,30", new[] { 20, 21, 25 })]
    [InlineData("20,0,30", new[] { 20, 21, 25 })]
    [InlineData("x", new[] { 20, 21, 25 })]
    public void Thresholds_parse_with_spaces_and_signs_and_an_unusable_list_falls_back_to_the_built_in_one(string text, int[] first) =>
        Assert.Equal(first, ExpRules.ParseThresholds(text, RemoteConfigValues.DefaultLevelBarExpNeeded).Take(3));

    [Fact]
    public void The_gym_bar_adds_2_per_power_or_stamina_upgrade_and_levels_up_with_its_reward_pop_up()
    {
        var game = new RealScene(store =>
        {
            store.SetInt(PrefsValue.ISFIRST, 1);
            store.SetFloat(PrefsValue.EXP, 17f);
            store.SetFloat(PrefsValue.MONEY, 10000f);
        }).Start("training");
        var bar = game.Find<ExpBar>();
        Assert.Equal((17f, 0f, 20f), (bar.CurrentEXP, bar.CurrentLevel, bar.BAR_MAX_VALUE));
        Assert.Equal("1", bar.LevelTExt!.Value);

        game.Click("UI/Upgrades/INCOME");
        Assert.Equal(17f, Prefs.Exp);
        game.Click("UI/Upgrades/POWER");
        Assert.Equal(19f, Prefs.Exp);
        float money = Prefs.Money;
        // 19 + 2 = 21 passes 20, leaving 1 experience at stored level 1, shown as 2, with 21 as
        // the next threshold. Money still ends higher because the reward of 1000 outweighs the
        // upgrade's price.
        game.Click("UI/Upgrades/BURNOUT");

        Assert.Equal((1f, 1f, 21f), (Prefs.Exp, Prefs.LevelExp, bar.BAR_MAX_VALUE));
        Assert.Equal("2", bar.LevelTExt.Value);
        var reward = game.Find<RewardAnim>();
        Assert.True(reward.IsShown);
        Assert.Equal("x1000", reward.textMoney.Value);
        Assert.False(reward.beltObject.ActiveSelf);
        Assert.True(Prefs.Money > money);
    }

    [Fact]
    public void A_fresh_bar_is_empty_at_level_1_and_a_stored_match_experience_is_added_once_when_the_gym_starts()
    {
        var game = new RealScene(store => store.SetFloat(PrefsValue.EARNED_EXP, 6f)).Start("training");
        game.Host.RunFor(0.5f);
        var bar = game.Find<ExpBar>();
        Assert.Equal((6f, 0f), (Prefs.Exp, ExpBar.EarnedEXP));
        Assert.Equal(6f / 20f, bar.BarValue!.FillAmount, 3);

        // The stored match experience was set to 0 when it was added, so a second load must leave
        // the total at 6.
        game.Host.LoadScene("training");
        game.Host.RunFor(0.5f);
        Assert.Equal(6f, Prefs.Exp);
    }
}
