/*
 * Checks the pure rules behind the shop's packs, without a scene or a running game. PackTuning
 * reads sizes, prices and league multipliers from comma-separated lists, and PackClock works out
 * when a free pack is due and writes its countdown.
 */
using Ringside.Game.Core;
using Ringside.Game.Offers;

namespace Ringside.Game.Tests.Offers;

public class PackRulesTests
{
    /// <summary>
    /// Size is the default at the pack's place times the multiplier: pack 3 in league 2 is 100 x 3
    /// = 300. League -1 uses the first multiplier, 1, and the price ignores the league.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(0, 1, 20, 2)]
    [InlineData(2, 1, 60, 2)]
    [InlineData(2, 3, 300, 4)]
    [InlineData(7, 1, 100, 2)]
    [InlineData(-1, 2, 50, 3)]
    public void Money_packs_with_the_default_tuning_scale_with_the_league(int league, int pack, int money, int price)
    {
        int scale = PackTuning.Scale(RemoteConfigValues.DefaultPackScalePerLeague, league);

        Assert.Equal(money, PackTuning.Money(RemoteConfigValues.DefaultPackValues, scale, pack));
        Assert.Equal(price, PackTuning.Price(RemoteConfigValues.DefaultPackPrices, pack));
    }

    [Theory]
    [InlineData("5,x,70,80", 1, 20)]
    [InlineData("5,10", 3, 100)]
    [InlineData("5,10", 1, 10)]
    [InlineData("", 0, 1)]
    public void A_malformed_or_short_value_list_falls_back_to_the_default_at_that_place(string values, int pack, int expected)
    {
        Assert.Equal(expected, PackTuning.Money(values, 1, pack));
    }

    /// <summary>
    /// League 3 lies past the end of "x,4" and takes the last piece, 4; league 0 meets the
    /// unreadable piece and gets 1.
    /// </summary>
    [Theory]
    [InlineData("9", 0, 9)]
    [InlineData("x,4", 0, 1)]
    [InlineData("x,4", 3, 4)]
    public void The_league_multiplier_is_clamped_into_its_list_and_a_bad_piece_uses_the_default(string scales, int league, int expected)
    {
        Assert.Equal(expected, PackTuning.Scale(scales, league));
    }

    /// <summary>
    /// A use 30 hours ago gives a due time 6 hours in the past, not null. A use 72 hours ahead
    /// would be due in 96 hours and is capped at 24.
    /// </summary>
    [Theory]
    [InlineData(-2.0, 22.0)]
    [InlineData(-30.0, -6.0)]
    [InlineData(72.0, 24.0)]
    [InlineData(0.5, 24.0)]
    public void A_free_pack_is_due_a_day_after_its_last_use_but_never_more_than_a_day_from_now(double lastUseHoursFromNow, double dueHoursFromNow)
    {
        var now = new DateTime(2026, 12, 24, 10, 0, 0);
        string stored = PackClock.Format(now.AddHours(lastUseHoursFromNow));

        var due = PackClock.DueAfter(stored, now);

        Assert.Equal(now.AddHours(dueHoursFromNow), due);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday-ish")]
    [InlineData(null)]
    public void An_unreadable_last_use_leaves_the_pack_available(string? stored)
    {
        Assert.Null(PackClock.DueAfter(stored, new DateTime(2026, 12, 24)));
    }

    [Theory]
    [InlineData(23, 5, 9, "23:5:9")]
    [InlineData(24, 0, 0, "24:0:0")]
    [InlineData(0, 0, 1, "0:0:1")]
    [InlineData(0, 10, 0, "0:10:0")]
    public void The_countdown_reads_hours_minutes_and_seconds_without_leading_zeros(int hours, int minutes, int seconds, string expected)
    {
        Span<char> buffer = stackalloc char[16];

        // The text goes into the caller's buffer and only the returned length is valid. A full day
        // must read 24, although TimeSpan.Hours is 0 there.
        int length = PackClock.CountdownText(new TimeSpan(hours, minutes, seconds), buffer);

        Assert.Equal(expected, new string(buffer[..length]));
    }
}
