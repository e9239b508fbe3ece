/*
 * Covers the integer lists that the remote configuration keeps as comma-separated text: reading
 * one element, checking the form of a list and restoring the defaults. The values are static and
 * can be overwritten, so tests that depend on the defaults call GameRun.StartFresh first.
 */
using Ringside.Game.Core;

namespace Ringside.Game.Tests.Core;

public class RemoteConfigValuesTests
{
    /// <summary>
    /// An index past either end takes the nearest element: 7 in a list of five becomes 4 and reads
    /// 5, and -1 becomes 0 and reads 1. Spaces and a plus sign are accepted.
    /// </summary>
    [Theory]
    [InlineData("1,2,3,4,5", 7, 5)]
    [InlineData("1,2,3,4,5", -1, 1)]
    [InlineData("0,20,-2,-2,20,20", 3, -2)]
    [InlineData("0,20,-2", 10, -2)]
    [InlineData(" +4 , -3 ", 0, 4)]
    public void Elements_are_read_with_the_index_clamped(string list, int index, int expected) =>
        Assert.Equal(expected, RemoteConfigValues.ElementClamped(list, index));

    [Theory]
    [InlineData(0, 15)]
    [InlineData(7, 500)]
    [InlineData(9, 500)]
    public void Income_cap_clamps_the_league_to_the_last_element(int league, int cap)
    {
        GameRun.StartFresh();
        Assert.Equal(cap, RemoteConfigValues.IncomeMaxLevel(league));
    }

    [Theory]
    [InlineData("1,2,3", true)]
    [InlineData("1,,3", false)]
    [InlineData("1,x", false)]
    [InlineData("1.5", false)]
    [InlineData("99999999999", false)]
    [InlineData("-7", true)]
    public void A_list_is_well_formed_only_when_every_piece_is_an_integer(string list, bool wellFormed)
    {
        Assert.Equal(wellFormed, RemoteConfigValues.IsWellFormedList(list));
        if (!wellFormed)
        {
            // The check and the parser must agree. Even 99999999999, too large for an int, has to
            // surface as FormatException and not as OverflowException.
            Assert.Throws<FormatException>(() => RemoteConfigValues.ParseList(list));
        }
    }

    [Fact]
    public void Every_built_in_list_is_well_formed_and_reset_restores_the_defaults()
    {
        RemoteConfigValues.str_store_hair = "9";
        RemoteConfigValues.action_win_boss_gain_x_XP = 1f;

        GameRun.StartFresh();

        Assert.Equal("0,20,-2,-2,20,20", RemoteConfigValues.str_store_hair);
        Assert.Equal(16f, RemoteConfigValues.action_win_boss_gain_x_XP);
        Assert.Equal(25, RemoteConfigValues.ParseList(RemoteConfigValues.str_level_bar_exp_needed_values).Length);
        foreach (string key in RemoteConfigValues.ListKeys)
        {
            // The key is passed as the failure message, so a bad default is named.
            Assert.True(RemoteConfigValues.IsWellFormedList((string)RemoteConfigValues.DefaultOf(key)), key);
        }
    }
}
