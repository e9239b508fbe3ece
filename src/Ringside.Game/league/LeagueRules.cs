using Ringside.Game.Core;

namespace Ringside.Game.League;

/// <summary>
/// The league maths as plain rules: the score a result leads to, the table's order, where the player's
/// row goes and how far the table scrolls. Slots are 30 units apart; the scroll uses a step of 170 divided
/// by the number of rivals and a bias of 60, clamped to 0 … 5000.
/// </summary>
public static class LeagueRules
{
    public const float SLOT = 30f;
    public const int SCROLL_NUMERATOR = 170;
    public const float SCROLL_BIAS = 60f;
    public const float SCROLL_MAX = 5000f;

    /// <summary>The score after a match: +15 or −5; the league's last win goes 5 above the top rival; never below 0.</summary>
    public static int NewScore(int oldScore, bool isWin, bool isLastWinGame, IReadOnlyList<LeaderBoardData> rivals)
    {
        int score = oldScore + (isWin ? GameValuess.WIN_SCORE : GameValuess.LOST_SCORE);
        if (isLastWinGame)
        {
            score = TopScore(rivals) + 5;
        }

        return Math.Max(0, score);
    }

    /// <summary>A stored league index clamped to the list (the first for a negative one, the last beyond it).</summary>
    public static int ClampLeague(int index, int count) => count <= 0 ? 0 : Math.Clamp(index, 0, count - 1);

    /// <summary>
    /// The table after a match with the player at <paramref name="oldScore"/> moving to <paramref name="newScore"/>:
    /// rivals in their authored order with the player appended, ordered by score (stable), the target and slots.
    /// </summary>
    public static LeagueTablePlan Plan(IReadOnlyList<LeaderBoardData> rivals, string playerName, int oldScore, int newScore)
    {
        var plan = new LeagueTablePlan { NewScore = newScore };
        for (int i = 0; i < rivals.Count; i++)
        {
            plan.Rows.Add(rivals[i]);
        }

        var player = new LeaderBoardData { nameP = playerName, overallScore = oldScore, isOurScore = true };
        plan.Rows.Add(player);
        StableSortDescending(plan.Rows);
        plan.MySlot = plan.Rows.IndexOf(player);
        plan.TargetSlot = -1;
        for (int slot = 0; slot < plan.Rows.Count; slot++)
        {
            if (slot != plan.MySlot && plan.Rows[slot].overallScore > newScore)
            {
                plan.TargetSlot = slot;
            }
        }

        plan.NewSlot = plan.Forced ? 0 : plan.TargetAbove ? plan.TargetSlot + 1 : plan.TargetSlot;
        int step = rivals.Count == 0 ? 0 : SCROLL_NUMERATOR / rivals.Count;
        int s = plan.MySlot;
        int t = plan.TargetSlot;
        plan.ScrollStart = Scroll((SLOT * s) - (step * s));
        plan.ScrollEnd = plan.NewSlot == s ? plan.ScrollStart
            : plan.Forced ? 0f
            : plan.TargetAbove ? Scroll((SLOT * t) - (step * (t + 1)))
            : Scroll((SLOT * t) - (step * (t + 2)));
        return plan;
    }

    /// <summary>
    /// The caption stays empty in leagues after the first when the count of won matches is a multiple of 5
    /// and the requested league is not beyond the list.
    /// </summary>
    public static bool CaptionShown(int requested, int shown, int level) =>
        !(requested <= shown && requested != 0 && (level + 1) % GameValuess.LEAGUE_LAST_MATCH_INDEX == 1);

    private static float Scroll(float value) => Math.Clamp(value - SCROLL_BIAS, 0f, SCROLL_MAX);

    private static int TopScore(IReadOnlyList<LeaderBoardData> rivals)
    {
        int top = 0;
        for (int i = 0; i < rivals.Count; i++)
        {
            top = Math.Max(top, rivals[i].overallScore);
        }

        return top;
    }

    // Insertion sort: stable, so equal scores keep their list order (rivals as authored, the player last).
    private static void StableSortDescending(List<LeaderBoardData> rows)
    {
        for (int i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            int j = i - 1;
            while (j >= 0 && rows[j].overallScore < row.overallScore)
            {
                rows[j + 1] = rows[j];
                j--;
            }

            rows[j + 1] = row;
        }
    }
}
