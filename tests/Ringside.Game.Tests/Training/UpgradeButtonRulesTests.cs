/*
 * Checks the two decisions behind an upgrade button: how it looks and what a press does. Both
 * compare money with cost, and reaching the cost exactly is enough, so money 10 at cost 10 is
 * Active and pays.
 */
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class UpgradeButtonRulesTests
{
    [Theory]
    [InlineData(10f, 10f, false, UpgradeButtonState.Active)]
    [InlineData(10f, 50f, true, UpgradeButtonState.Active)]
    [InlineData(10f, 9.99f, true, UpgradeButtonState.RewardedOffer)]
    [InlineData(10f, 9.99f, false, UpgradeButtonState.Closed)]
    public void Button_look_follows_money_and_video(float cost, float money, bool video, UpgradeButtonState state) =>
        Assert.Equal(state, UpgradeRules.ButtonState(cost, money, video));

    /// <summary>
    /// The cap wins over money: a maxed record yields Nothing even with 1000 against a cost of 10.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 1000f, UpgradePress.Nothing)]
    [InlineData(false, 10f, 10f, UpgradePress.Pay)]
    [InlineData(false, 10f, 9f, UpgradePress.AskRewardedVideo)]
    public void Press_pays_when_money_reaches_the_cost(bool isMax, float cost, float money, UpgradePress press) =>
        Assert.Equal(press, UpgradeRules.Press(isMax, cost, money));
}
