/*
 * Checks the rule that decides whether a new bag is presented, which one, and whether the unlock
 * stays pending afterwards.
 */
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class NewPunchBagRuleTests
{
    /// <summary>
    /// League 4 with three bags gives index 2, the last one. Wait and Match keep an unlock pending
    /// for league 2, but league 9 drops it even in Wait.
    /// </summary>
    [Theory]
    [InlineData(1, GameMode.Training, true, 5, true, 1, false)]
    [InlineData(4, GameMode.Training, true, 5, true, 4, false)]
    [InlineData(4, GameMode.Training, true, 3, true, 2, false)]
    [InlineData(5, GameMode.Training, true, 5, false, -1, false)]
    [InlineData(9, GameMode.Wait, true, 5, false, -1, false)]
    [InlineData(2, GameMode.Wait, true, 5, false, -1, true)]
    [InlineData(2, GameMode.Match, true, 5, false, -1, true)]
    [InlineData(2, GameMode.Training, false, 5, false, -1, false)]
    public void Bag_is_presented_once_for_leagues_one_to_four_in_training(int league, GameMode mode, bool pending, int bags, bool shows, int index, bool stillPending)
    {
        Assert.Equal(shows, NewPunchBagRule.ShouldPresent(league, mode, pending, bags, out int shown, out bool after));
        Assert.Equal(index, shown);
        Assert.Equal(stillPending, after);
    }
}
