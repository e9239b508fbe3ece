/*
 * Checks the scoring and ranking rules of the league table as plain calculations, with no scene or
 * store. NewScore turns an old score and a result into a new score, and Plan takes both scores and
 * works out the sorted rows, the player's old and new slots, the rival to pass or stop at, and the
 * scroll positions. Slots count from 0 at the top. ClampLeague and CaptionShown decide which
 * league is shown and whether it has a caption.
 */
using Ringside.Game.League;

namespace Ringside.Game.Tests.League;

public class LeagueRulesTests
{
    /// <summary>
    /// Rows keep the order in which they are given, which matters because equal scores are ranked
    /// by it.
    /// </summary>
    private static List<LeaderBoardData> Rivals(params (string Name, int Score)[] rows) =>
        [.. rows.Select(r => new LeaderBoardData { nameP = r.Name, overallScore = r.Score })];

    /// <summary>
    /// A usual win gives 80 + 15 = 95, and a loss from 3 stops at 0. The last win ignores the old
    /// score and gives the top rival's 120 + 5 = 125, even when the player already had 300.
    /// </summary>
    [Theory]
    [InlineData(80, true, false, 95)]
    [InlineData(0, false, false, 0)]
    [InlineData(3, false, false, 0)]
    [InlineData(10, false, false, 5)]
    [InlineData(0, true, true, 125)]
    [InlineData(300, true, true, 125)]
    public void A_result_moves_the_score_by_15_or_minus_5_the_last_win_above_the_top_rival_never_below_0(int old, bool win, bool last, int expected) =>
        Assert.Equal(expected, LeagueRules.NewScore(old, win, last, Rivals(("A", 120), ("B", 90))));

    [Fact]
    public void The_worked_example_moves_the_player_from_slot_3_to_slot_1_past_two_equal_rivals()
    {
        // With 80 points the player stands fourth, in slot 3. At 95 he passes both rivals with 90
        // but not A with 120, so A in slot 0 is the target and he lands below it in slot 1.
        var plan = LeagueRules.Plan(Rivals(("A", 120), ("B", 90), ("C", 90), ("D", 60)), "YOU", 80, 95);

        Assert.Equal(["A", "B", "C", "YOU", "D"], plan.Rows.Select(r => r.nameP));
        Assert.Equal((3, 0, 1), (plan.MySlot, plan.TargetSlot, plan.NewSlot));
        Assert.True(plan.TargetAbove);
    }

    [Fact]
    public void Equal_scores_keep_the_authored_order_and_the_player_comes_after_rivals_with_his_old_score()
    {
        var plan = LeagueRules.Plan(Rivals(("C", 50), ("A", 50), ("B", 70)), "YOU", 50, 55);

        // C stays ahead of A because it was listed first, and the player follows both although all
        // three have 50.
        Assert.Equal(["B", "C", "A", "YOU"], plan.Rows.Select(r => r.nameP));
        Assert.Equal(1, plan.NewSlot);
    }

    [Fact]
    public void A_loss_at_0_with_rivals_at_0_is_forced_to_the_top_and_a_loss_passing_nobody_stays()
    {
        // The score stays at 0, so no ordinary move follows from it; the plan marks this case as
        // forced and sends the player from slot 2 to slot 0.
        var forced = LeagueRules.Plan(Rivals(("A", 0), ("B", 0)), "YOU", 0, 0);
        Assert.True(forced.Forced);
        Assert.Equal((2, 0), (forced.MySlot, forced.NewSlot));
        Assert.Equal(0f, forced.ScrollEnd);

        // 35 is still above C's 10, so the slot is unchanged and the table must not scroll.
        var stays = LeagueRules.Plan(Rivals(("A", 100), ("B", 50), ("C", 10)), "YOU", 40, 35);
        Assert.Equal((2, 2), (stays.MySlot, stays.NewSlot));
        Assert.Equal(stays.ScrollStart, stays.ScrollEnd);
    }

    [Fact]
    public void A_loss_that_passes_rivals_moves_down_to_the_target_s_slot()
    {
        // At 41 the player is in slot 1, and 36 drops him below B and C. The target is C, the
        // lowest rival passed; he takes its slot 3 as the passed rivals move up by one.
        var plan = LeagueRules.Plan(Rivals(("A", 100), ("B", 40), ("C", 38), ("D", 10)), "YOU", 41, 36);

        Assert.Equal((1, 3, 3), (plan.MySlot, plan.TargetSlot, plan.NewSlot));
        Assert.False(plan.TargetAbove);
    }

    [Fact]
    public void The_league_s_last_win_takes_rank_1_and_a_league_without_rivals_shows_the_player_alone()
    {
        var rivals = Rivals(("A", 120), ("B", 90));
        var last = LeagueRules.Plan(rivals, "YOU", 10, LeagueRules.NewScore(10, true, true, rivals));
        Assert.Equal((0, 125), (last.NewSlot, last.NewScore));

        // With no rivals there is nothing to pass and no count to divide by, so the plan must
        // still give slot 0 and a scroll of 0.
        var alone = LeagueRules.Plan([], "YOU", 0, 15);
        Assert.Equal((0, 0, true), (alone.MySlot, alone.NewSlot, alone.Forced));
        Assert.Equal(0f, alone.ScrollStart);
    }

    [Fact]
    public void The_table_scrolls_from_the_player_s_old_slot_to_the_target_with_the_step_of_170_over_the_rivals()
    {
        // 20 rivals at 100, 99, ... 81: the step is 8; the player starts last (slot 20) and lands under rival 10 (score 90, slot 10).
        var rivals = Enumerable.Range(0, 20).Select(i => new LeaderBoardData { nameP = "R" + i, overallScore = 100 - i }).ToList();

        // The new score of 89 equals that of rival 11, yet the player goes ahead of him into slot
        // 11: on the way up a tie counts as passed.
        var plan = LeagueRules.Plan(rivals, "YOU", 0, 89);

        Assert.Equal((20, 10, 11), (plan.MySlot, plan.TargetSlot, plan.NewSlot));
        // The start is 600 - 160 - 60 = 380 and the end 300 - 88 - 60 = 152; the end takes the row
        // offset from the target's slot 10 but the step from the new slot 11.
        Assert.Equal((30f * 20) - (8 * 20) - 60f, plan.ScrollStart);
        Assert.Equal((30f * 10) - (8 * 11) - 60f, plan.ScrollEnd);
    }

    [Theory]
    [InlineData(-3, 5, 0)]
    [InlineData(2, 5, 2)]
    [InlineData(9, 5, 4)]
    public void League_indices_are_clamped_to_the_list(int index, int count, int clamped) =>
        Assert.Equal(clamped, LeagueRules.ClampLeague(index, count));

    /// <summary>
    /// In league 1 the caption is missing at level 5 and back at level 6. League 0 keeps it at
    /// level 5, and so does a requested league 7 that is shown as 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5, false)]
    [InlineData(1, 1, 6, true)]
    [InlineData(0, 0, 5, true)]
    [InlineData(7, 4, 5, true)]
    public void The_caption_stays_empty_in_later_leagues_at_a_multiple_of_five_wins(int requested, int shown, int level, bool captioned) =>
        Assert.Equal(captioned, LeagueRules.CaptionShown(requested, shown, level));
}
